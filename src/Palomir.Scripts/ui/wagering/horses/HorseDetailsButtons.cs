using Palomir.Scripts.UI.Screens.Lobby;

namespace Palomir.Scripts.UI.Wagering;

/// <summary>Opens the page of its view's runner.</summary>
public sealed class HorseDetailsButtonComponent(Button horseInfoButton) : BaseHorseDataComponent
{
    protected override void OnCreated()
    {
        base.OnCreated();
        horseInfoButton.Clicked += OpenInfoScreen;
    }

    protected override void InitializeData() { }

    private void OpenInfoScreen()
    {
        if (View?.SelectedHorse is { } horse)
            App.Services.Navigation.Wagering.OpenHorseDetailsScreen(horse);
    }
}

/// <summary>Opens the page of its view's runner, and tints an icon to read on that runner's saddle-cloth colour.</summary>
public class HorseInfoIconComponent(Button horseInfoButton, Graphic icon) : BaseHorseToneComponent
{
    private static readonly Color LightBGColor = Color.FromBytes(46, 80, 118), DarkBGColor = Color.FromBytes(182, 194, 207);

    /// <summary>A bet in the making shows a runner's scratch only once the bet setup has pointed it out.</summary>
    private bool ShowsScratch => CurrentHorse is { IsHorseScratched: true } horse
        && (horse.AreComponentsUpdatable || ScratchGate.OnRaceCard);

    protected override void OnCreated()
    {
        base.OnCreated();
        horseInfoButton.Clicked += () =>
        {
            if (CurrentHorse is { } horse)
                OpenHorseDetails(horse);
        };
    }

    protected override void InitializeData()
    {
        if (CurrentHorse != null && ToneView?.HorseColor is { } colors)
            icon.Color = !ShowsScratch ? colors.RegularTextColor : IsToneLight ? LightBGColor : DarkBGColor;
    }

    protected virtual void OpenHorseDetails(GeneralizedHorseModel horse) =>
        App.Services.Navigation.Wagering.OpenHorseDetailsScreen(horse);
}

/// <summary>The same in the bet setup, where the page can also pick the runner for the card's position.</summary>
public sealed class HorseInfoIconWageringComponent(Button horseInfoButton, Graphic icon)
    : HorseInfoIconComponent(horseInfoButton, icon)
{
    protected override void OpenHorseDetails(GeneralizedHorseModel horse)
    {
        if (Node.GetInParent<IHorseSelectionBlockView>()?.HorseSlot is { } slot)
            App.Services.Navigation.Wagering.OpenHorseDetailsWageringScreen(horse, slot);
    }
}
