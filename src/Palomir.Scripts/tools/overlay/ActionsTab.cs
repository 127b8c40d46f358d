namespace Palomir.Scripts.Tools;

/// <summary>Lists what has been registered with <see cref="DebugTools.AddAction"/>.</summary>
public sealed class ActionsTab(DebugItemsCreator<ActionItem> creator, Node placeholder) : BaseCreatorTab<ActionItem>(creator)
{
    protected override void CreateItems()
    {
        var actions = DebugTools.Model.ActionsList;
        placeholder.SetActive(actions.Count == 0);
        foreach (var action in actions)
            ItemsCreator.Create().Show(action);
    }
}

/// <summary>Runs its action when tapped, and flashes to say so.</summary>
public sealed class ActionItem(Box background, Label titleText, Button executeButton) : TableItem(background)
{
    private const float HighlightSeconds = 0.2f;

    private DebugActionData? _debugActionData;
    private Routine? _highlight;

    public void Show(DebugActionData action)
    {
        _debugActionData = action;
        (titleText.Text, titleText.Color) = (action.Title, DebugColors.Info);
    }

    protected override void OnCreated() => executeButton.Clicked += Execute;

    private void Execute()
    {
        _debugActionData?.Execute();
        _highlight?.Stop();
        _highlight = StartRoutine(Highlight());
    }

    private IEnumerator<Yield> Highlight()
    {
        titleText.Color = DebugColors.Warning;
        yield return Yield.Seconds(HighlightSeconds);
        titleText.Color = DebugColors.Info;
    }
}
