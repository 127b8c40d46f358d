namespace Palomir.Scripts.UI.Screens.Betting;

/// <summary>The smart picks beside the user's own, above the bet setup.</summary>
[PrefabFolder("Wagering")]
public class AISuggestionsScreen : BaseBettingScreen
{
    public override string ScreenNameTextKey => "SCREEN_NAME_AI_SUGGESTIONS";

    protected override void InitializeTopBar()
    {
        base.InitializeTopBar();
        TopBarControls.TopBarOptions.BackButtonStyle = EBackButtonStyle.Cross;
    }
}

/// <summary>The same for a bet that may have several horses in a position.</summary>
[PrefabFolder("Wagering")]
public sealed class AISuggestionsProModeScreen : AISuggestionsScreen;

/// <summary>Makes a button put the smart picks in the place of the user's own.</summary>
public sealed class TakeSmartPicksButtonComponent(Button button) : Component
{
    protected override void OnCreated() =>
        button.Clicked += () => Node.GetInParent<IBetSetupView>()?.CurrentBet?.TakeSmartPicks();
}

/// <summary>Makes a button scroll the bet setup, wherever it is in the history, back to its first horse list.</summary>
public sealed class ScrollToFirstHorseButtonComponent(Button button) : Component
{
    protected override void OnCreated() => button.Clicked += () => UIManager.ScreenManager.FindScreenOfType<BetSetupScreen>()
        ?.Node.GetInChildren<BetSetupSequenceComponent>(includeInactive: true)?.ScrollToFirstHorse();
}
