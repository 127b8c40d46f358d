/*
 * Fills the dialogs that RewardsService opens, one class for each kind of reward. The service
 * picks the dialog by the item's runtime type and then calls Initialize, which casts the item,
 * keeps it in Model and passes it to Present, where each subclass sets its own widgets. The shared
 * base also wires the close button, whose caption doubles as the prize text through RewardText.
 */
using Palomir.Scripts.Model.Gamification;
using Palomir.Scripts.UI.Screens.Profile;

namespace Palomir.Scripts.UI.Dialogs;

/// <summary>A dialog that congratulates the user on one reward.</summary>
public interface IRewardDialog
{
    void Initialize(BaseRewardItemModel entry);
}

/// <inheritdoc cref="IRewardDialog"/>
/// <param name="closeButton">Its caption names the prize.</param>
public abstract class BaseRewardDialog<TItem>(WebLoadingButton closeButton) : BaseDialog, IRewardDialog
    where TItem : IBaseRewardItem
{
    /// <summary>The reward shown, set when the dialog is filled.</summary>
    public TItem? Model { get; private set; }

    protected StaticTextLabel RewardText => closeButton.Caption;

    public void Initialize(BaseRewardItemModel entry)
    {
        // Throws if the item is of another type than TItem. The switch in RewardsService keeps the
        // pairs matched and opens no dialog for null, so a new kind of reward needs both a dialog
        // here and a case there.
        Model = (TItem)entry.Value!;
        Present(Model);
    }

    protected static string Coins(int amount) => LocalizationProvider.GetString("REWARDS_COINS_1_PARAM", amount);

    protected static string Experience(int amount) => LocalizationProvider.GetString("REWARDS_XP_1_PARAM", amount);

    protected abstract void Present(TItem item);

    /// <summary>
    /// The button just closes the dialog; nothing here claims or credits the prize.
    /// </summary>
    protected override void OnCreate() => AddAutoListener(new ButtonAutoListener(closeButton, Close));
}

/// <summary>The day's task is done.</summary>
[PrefabFolder("Gamification")]
public sealed class DailyTaskRewardDialog(Label titleText, Picture icon, TaskPictures pictures, WebLoadingButton closeButton)
    : BaseRewardDialog<DailyTaskItemModel>(closeButton)
{
    protected override void Present(DailyTaskItemModel task)
    {
        // The family's own name serves as the title, not a localised text; invariant casing keeps
        // it the same on every device, where a Turkish locale would otherwise turn i into a dotted
        // capital.
        titleText.Text = $"{task.Family}".ToUpperInvariant();
        icon.Image = pictures.Of(task.Family);
        var reward = task.Reward;
        // Every reward type but Coin is worded as experience.
        RewardText.SetParams(reward.RewardType == EDailyTaskRewardType.Coin ? Coins(reward.Value) : Experience(reward.Value));
    }
}

/// <summary>A badge has reached a stage. The last stage completes it.</summary>
[PrefabFolder("Gamification")]
public sealed class AchievementRewardDialog(AchievementRewardDialog.Parts parts, WebLoadingButton closeButton)
    : BaseRewardDialog<AchievmentItemModel>(closeButton)
{
    protected override void Present(AchievmentItemModel badge)
    {
        bool isComplete = badge.AchievmentRank == EAchievementRank.Black;
        parts.CompleteItem.SetActive(isComplete);
        parts.InProgress.SetActive(!isComplete);
        // A completed badge skips this, as the container of the badge view is hidden.
        if (!isComplete)
            parts.InProgressItem.Initialize(badge);

        // Just a completed badge names its stage in the title; one in progress leaves this part
        // empty.
        string level = isComplete ? LocalizationProvider.GetString("REWARDS_ACHIEVEMENT_LEVEL_TEMPLATE", badge.Stage) : "";
        parts.TitleText.Text = $"{badge.AchievmentName} {level}";
        parts.DescriptionText.SetKey(isComplete ? "GAMIFICATION_BADGE_COMPLETED_DESCRIPTION" : "GAMIFICATION_BADGE_DESCRIPTION");
        parts.Background.Image = isComplete ? parts.CompletedBackground : parts.InProgressBackground;
        parts.AchievementLogo.Image = badge.Icon;
        RewardText.SetParams(Experience(badge.AchievmentReward));
    }

    /// <param name="InProgress">Holds the badge view, which would show itself again whenever the dialog does.</param>
    public sealed record Parts(
        Node CompleteItem, Picture AchievementLogo, Node InProgress, BadgeItem InProgressItem,
        Picture Background, Image CompletedBackground, Image InProgressBackground,
        Label TitleText, StaticTextLabel DescriptionText);
}

/// <summary>Every badge of a set is complete.</summary>
[PrefabFolder("Gamification")]
public sealed class AchievementSetRewardDialog(Label taskName, ViewSpawner itemsLogo, WebLoadingButton closeButton)
    : BaseRewardDialog<AchievementSetRewardModel>(closeButton)
{
    protected override void Present(AchievementSetRewardModel trophy)
    {
        itemsLogo.Spawn(trophy.BaseSet.Items);
        taskName.Text = trophy.BaseSet.SetTitle;
        // The amount follows an inline coin sprite here, without the localised wording of Coins.
        RewardText.SetParams($"<sprite name=\"Coin\" tint=1>{trophy.AchievmentReward}");
    }
}

/// <summary>A new level is reached.</summary>
[PrefabFolder("Gamification")]
public sealed class LevelUpRewardDialog(StaticTextLabel titleText, Label levelNumberText, WebLoadingButton closeButton)
    : BaseRewardDialog<AccountLevelUpModel>(closeButton)
{
    protected override void Present(AccountLevelUpModel levelUp)
    {
        titleText.SetKey("REWARDS_LEVEL_1_PARAM", levelUp.Level);
        levelNumberText.Text = $"{levelUp.Level}";
        // With no coins to name, the button shows a plain acknowledgement: 0 gives BUTTON_GOT_IT,
        // 50 gives the text of Coins(50).
        if (levelUp.CoinReward == 0)
            RewardText.SetKey("BUTTON_GOT_IT");
        else
            RewardText.SetParams(Coins(levelUp.CoinReward));
    }
}
