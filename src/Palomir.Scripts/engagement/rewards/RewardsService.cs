using Palomir.Scripts.Model.Gamification;
using Palomir.Scripts.UI.Screens.Entry;
using Palomir.Scripts.UI.Screens.Video;

namespace Palomir.Scripts.Services;

/// <summary>A reward that waits for its dialog.</summary>
public sealed record BaseRewardItemModel(IBaseRewardItem? Value);

/// <summary>Opens a dialog for each reward earned, in order and one to a frame, whenever that interrupts nothing.</summary>
public sealed class RewardsService
{
    private static readonly Type[] RestrictedTypesForPopup = [typeof(AppLoadingScreen), typeof(RaceStreamScreen)];

    private readonly Queue<BaseRewardItemModel> _itemsQueue = [];

    public void Initialize()
    {
        App.Model.Gamification.RewardEarnedEvent += ShowReward;
        // Rewards wait through a log-out for their own account, but are never shown to another one.
        App.Model.AuthToken.AccountChangedEvent += _itemsQueue.Clear;
        ThreadTools.StartUpdateSequence(ShowNext);
    }

    public void ShowReward(IBaseRewardItem? item) => _itemsQueue.Enqueue(new(item));

    /// <summary>A reward may cover another reward, but no other dialog.</summary>
    public bool IsAvailable() => App.Services.AppManagement.AppLoaded
        && UIManager.DialogManager.CurrentView is null or IRewardDialog
        && !RestrictedTypesForPopup.Any(type => type.IsInstanceOfType(UIManager.ScreenManager.CurrentView));

    private void ShowNext()
    {
        if (_itemsQueue.Count == 0 || !IsAvailable())
            return;

        var entry = _itemsQueue.Dequeue();
        IRewardDialog? dialog = entry.Value switch
        {
            DailyTaskItemModel => UIManager.OpenDialog<DailyTaskRewardDialog>(),
            AchievmentItemModel => UIManager.OpenDialog<AchievementRewardDialog>(),
            AchievementSetRewardModel => UIManager.OpenDialog<AchievementSetRewardDialog>(),
            AccountLevelUpModel => UIManager.OpenDialog<LevelUpRewardDialog>(),
            _ => null,
        };
        dialog?.Initialize(entry);
    }
}
