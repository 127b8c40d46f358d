/*
 * Shows a dialog with one row per identity and returns the user's choice as a task. Ask registers
 * the template if needed, opens the dialog and calls Offer, which fills the list and hands out the
 * task of _answer. Choosing a row completes that task with its identity, and destroying the dialog
 * completes it with null if nothing was chosen.
 */
using Palomir.Engine.Layout;
using Palomir.Engine.Text;
using Palomir.Engine.Widgets;
using Palomir.Scripts.Templates;
using Palomir.Scripts.UI;
using static Palomir.Engine.Layout.Layouts;
using IconKind = Material.Icons.MaterialIconKind;

namespace Palomir.Desktop;

/// <summary>The account picker that a phone's system would show. However it closes, it answers.</summary>
public sealed class IdentityChooser(Label title, Node list, Button cancel) : BaseDialog
{
    /// <summary>
    /// Continuations run asynchronously, so the code awaiting the answer does not run inside Choose
    /// before it has closed the dialog.
    /// </summary>
    private readonly TaskCompletionSource<SocialIdentity?> _answer = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public override bool IsAlwaysEnable => true;

    /// <returns>The identity chosen, or null when the user cancels.</returns>
    public static Task<SocialIdentity?> Ask(IdentityProvider provider, IEnumerable<SocialIdentity> identities)
    {
        var catalog = TemplateCatalog.Current;
        // The catalog is checked on each call, so the template is added only when the current
        // catalog lacks it.
        if (!catalog.Paths.Contains(TemplateCatalog.PathOf(typeof(IdentityChooser))))
            catalog.Add<IdentityChooser>(Template);
        return UIManager.OpenDialog<IdentityChooser>().Offer(provider, identities);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // After a choice this does nothing, because the task already holds its result.
        _answer.TrySetResult(null);
    }

    private Task<SocialIdentity?> Offer(IdentityProvider provider, IEnumerable<SocialIdentity> identities)
    {
        title.Text = $"Continue with {provider}";
        cancel.Clicked += Close;
        foreach (var identity in identities)
        {
            var row = AccountRow(identity);
            row.Clicked += () => Choose(identity);
            list.Containing(row);
        }

        return _answer.Task;
    }

    private void Choose(SocialIdentity identity)
    {
        // The answer must be set before closing: the first result wins, and OnDestroy would
        // otherwise be able to answer null.
        _answer.TrySetResult(identity);
        Close();
    }

    private static Node Template()
    {
        Label title = Kit.Heading().Centered(), lead = Kit.Body().Muted().Centered();
        lead.Text = "Choose one of the sandbox's test accounts.";
        var list = Column(8);
        var cancel = Kit.OutlineButton("DIALOG_CANCEL");
        // The same title, list and button go into both the dialog's frame and the component, so
        // what Offer changes is what is shown.
        return Frames.Dialog(title, lead, list, cancel).With(new IdentityChooser(title, list, cancel));
    }

    private static Button AccountRow(SocialIdentity identity)
    {
        Label name = Kit.Title().Plain(), email = Kit.Secondary().OneLine().Plain();
        name.Text = $"{identity.FirstName} {identity.LastName}";
        email.Text = identity.Email ?? "";
        return Row(12, Kit.Medallion(IconKind.Account, 40, Theme.Link), Column(2, name, email).Grow())
            .Padded(10).Outlined().Tappable();
    }
}
