namespace Palomir.Soak;

/// <summary>The app as someone sees it who knows none of its screens.</summary>
internal static class Sight
{
    public static string TopViewName => (Dialog ?? UIManager.ScreenManager.CurrentView)?.GetType().Name ?? "nothing";

    public static Node Front => Dialog?.Node ?? Scene.Root;

    private static BaseView? Dialog => UIManager.DialogManager.History.LastOrDefault(dialog => dialog.IsShown);

    /// <summary>All that takes a tap, whether or not something covers it.</summary>
    public static IEnumerable<Node> Controls() => Scene.Root.Subtree().Where(node => node.GetAll<Component>().Any(TakesTaps));

    public static IEnumerable<TextField> Fields() => Front.GetAllInChildren<TextField>().Where(field => field.CanFocus);

    /// <summary>The boxes that wait for a tick beside a sentence in the first person.</summary>
    public static IEnumerable<Toggle> Consents() => Front.GetAllInChildren<Toggle>()
        .Where(box => box is { IsOn: false, IsInteractable: true } && CaptionOf(box.Node).Split(' ')[0] == "I");

    /// <summary>The first words on a control, or nothing for a bare icon.</summary>
    public static string CaptionOf(Node control) =>
        control.GetAllInChildren<Label>().Select(label => label.PlainText.Trim()).FirstOrDefault(text => text != "") ?? "";

    /// <summary>The words around a field: its title or its placeholder.</summary>
    public static string TitleOf(TextField field)
    {
        for (var node = field.Node; node is not null; node = node.Parent)
        {
            var labels = node.GetAllInChildren<Label>()
                .Where(label => label.Node.GetInParent<Control>() is null && label.PlainText.Any(char.IsLetter));
            if (labels.FirstOrDefault() is { } title)
                return $"{title.PlainText} {field.Placeholder?.PlainText}";
        }

        return "";
    }

    private static bool TakesTaps(Component component) => component.Enabled && component switch
    {
        Control control => control.IsInteractable,
        IClickHandler => component.Node.Get<Label>() is not { } label || label.Links.Any(),
        _ => false,
    };
}
