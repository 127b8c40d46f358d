using Palomir.Scripts.Model.Boosters;

namespace Palomir.Scripts.UI.Screens.Boosters;

/// <summary>A view that shows one booster.</summary>
public interface IBoosterItemView : IView, IInitializableDataView
{
    AppBoosterModel? Booster { get; }
}

/// <summary>One booster of the account's list.</summary>
public sealed class BoosterItem(ProfileBoosterItem heading) : BaseDataContextView<AppBoosterModel>, IBoosterItemView
{
    public AppBoosterModel? Booster => ContextData;

    protected override void OnInitialize() => heading.Init(ContextData);
}

/// <summary>A booster's picture, its short name, and its full name where that says more.</summary>
/// <param name="boosterLevel">Left as the template has it.</param>
public class ProfileBoosterItem(Picture boosterIcon, Label boosterName, Label boosterDescription, Label? boosterLevel = null)
    : Component
{
    private const string Folder = "Textures/Boosters/";

    public Label? BoosterLevel => boosterLevel;

    public void Init(AppBoosterModel booster)
    {
        boosterIcon.Image = Resources.LoadImage(Folder + booster.PromoCode) ?? Resources.LoadImage(Folder + "Default");
        boosterName.Text = booster.ShortPromoName ?? "";
        boosterDescription.Text = booster.PromoName ?? "";
        boosterDescription.SetActive(boosterDescription.Text != boosterName.Text);
    }
}

/// <summary>A booster on sale. The server names no price or experience, so those labels are the holder's to fill.</summary>
public sealed class MarketBoosterItem(Picture icon, Label name, Label description, Label price, Label experience)
    : ProfileBoosterItem(icon, name, description)
{
    public Label BoosterPrice => price;
    public Label BoosterExpierence => experience;
}

/// <summary>A booster that is held several times. The count is the holder's to fill.</summary>
public sealed class MyBoosterItem(Picture icon, Label name, Label description, Label count)
    : ProfileBoosterItem(icon, name, description)
{
    public Label BoosterCount => count;
}
