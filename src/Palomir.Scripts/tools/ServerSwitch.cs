namespace Palomir.Scripts.Tools;

public enum EActivateStageState
{
    Stage1,
    Stage2,
    Stage3,
}

/// <summary>Moves any build to the stage server after a run of quick taps on each of three buttons in turn.</summary>
public sealed class ActivateStageComponent(Button firstStageButton, Button secondStageButton, Button thirdStageButton) : Component
{
    private EActivateStageState _currentStage;
    private int _numClicks;
    private float _timePassed;

    /// <summary>The longest pause between two taps, in seconds.</summary>
    public float DelayBetweenClicks { get; init; } = 0.5f;

    public int ClicksPerStage { get; init; } = 5;

    protected override void OnCreated()
    {
        firstStageButton.Clicked += () => OnButtonClicked(EActivateStageState.Stage1);
        secondStageButton.Clicked += () => OnButtonClicked(EActivateStageState.Stage2);
        thirdStageButton.Clicked += () => OnButtonClicked(EActivateStageState.Stage3);
    }

    protected override void OnUpdate()
    {
        _timePassed += Time.Delta;
        if (_timePassed > DelayBetweenClicks)
            Restart();
    }

    private void OnButtonClicked(EActivateStageState stage)
    {
        if (stage != _currentStage)
        {
            Restart();
            return;
        }

        _numClicks++;
        _timePassed = 0;
        if (_numClicks == ClicksPerStage)
            Proceed();
    }

    private void Restart() => (_currentStage, _numClicks) = (EActivateStageState.Stage1, 0);

    private void Proceed()
    {
        if (_currentStage == EActivateStageState.Stage3)
            App.Services.AppManagement.SwitchToServer(EServerSettings.Stage);
        else
            (_currentStage, _numClicks) = (_currentStage + 1, 0);
    }
}

/// <summary>The way back to production. It exists only while the app talks to the stage server.</summary>
public sealed class ReturnToProdButton(Button button) : Component
{
    protected override void OnCreated()
    {
        var management = App.Services.AppManagement;
        if (management.IsStageMode)
            button.Clicked += () => management.SwitchToServer(EServerSettings.Prod);
        else
            Node.Destroy();
    }
}
