using System.Globalization;
using Palomir.Scripts.Model.History;

namespace Palomir.Scripts.UI.Screens.History;

/// <summary>What a reward was for, when it runs out, and its terms.</summary>
public sealed class PromoRewardDetailsDialog(PromoRewardDetailsDialog.Parts parts) : BaseDataContextDialog<IPromoDetailsModel>
{
    private const string SignUpReward = "Signup";

    /// <summary>Terms this high or higher scroll in a box of this height.</summary>
    public float MaxScrollSize { get; init; } = 350;

    /// <summary>The room around shorter terms.</summary>
    public float AdditionalOffset { get; init; } = 40;

    protected override void OnCreate() => AddAutoListener(new ButtonAutoListener(parts.CloseButton, Close));

    protected override void OnInitialize()
    {
        var reward = ContextData;
        parts.Title.Text = reward.RewardType ?? "";
        parts.Promo.Text = reward.RewardType == SignUpReward ? reward.PromoCode ?? "" : "";
        parts.Promo.SetActive(parts.Promo.Text != "");
        parts.Amount.Text = $"${reward.Amount}";
        parts.Expiry.Text = LocalizationProvider.GetString(
            "PROMO_REWARD_EXPIRY_TEMPLATE", reward.ExpiryDate.ToString("dd-MM-yyyy", CultureInfo.CurrentCulture));
        parts.TermsAndConditions.Text = reward.TermsAndConditions ?? "";
        AdjustDialogSize().Forget();
    }

    // The terms have their height once the frame is laid out. Only the preferred height, so that the box gives way in a
    // short window.
    private async Task AdjustDialogSize()
    {
        await Wait.EndOfFrame(Lifetime);
        float height = parts.TermsAndConditions.Node.Height;
        parts.TermsBox.GetOrAdd<LayoutElement>().PreferredHeight =
            height < MaxScrollSize ? height + AdditionalOffset : MaxScrollSize;
    }

    public sealed record Parts(
        Label Title, Label Amount, Label Expiry, Label Promo, Label TermsAndConditions, Node TermsBox, Button CloseButton);
}
