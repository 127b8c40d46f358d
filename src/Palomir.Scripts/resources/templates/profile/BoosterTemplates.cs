/*
 * Builds the account's booster screen and the booster section of a bet setup screen. Both pair a
 * list with a downloader that is given a loading node and a loaded face, and with a spawner that
 * fills the list from a row template. The two row templates share Condition and Amount, which
 * create a label together with the component that writes to it.
 */
using Palomir.Scripts.UI.Screens.Boosters;
using BoosterAmountComponent = Palomir.Scripts.UI.Screens.Boosters.BoosterAmountComponent;

namespace Palomir.Scripts.Templates;

/// <summary>The account's boosters, and those offered for a bet.</summary>
public static class BoosterTemplates
{
    /// <summary>For a bet setup screen. It takes no room when there is no booster to offer.</summary>
    public static Node BetBoosters()
    {
        var rows = Kit.List(BetRow);
        // The section starts inactive and lies inside a wrapper that is the downloader's loaded
        // face. Download state and the presence of rows thus act on separate nodes, and the
        // section shows only when both are active.
        var section = Column(8, Kit.Section("BOOSTERS_BET_TITLE"), rows).Padded(0, 8).Inactive();
        var loading = Center(Kit.Spinner(24)).Inactive();
        return Column(loading, Column(section).Out(out var loaded), new BetBoosterSpawnerComponent(rows, section))
            .With(new BetBoostersView(), new BoostersDownloaderComponent(loading) { LoadedFace = loaded });
    }

    internal static void Register(TemplateCatalog catalog) => catalog.Add<BoostersScreen>(Boosters);

    private static Node Boosters()
    {
        Node empty = Kit.Empty(IconKind.RocketLaunchOutline, "BOOSTERS_EMPTY_TITLE", "BOOSTERS_EMPTY_TEXT");
        Node loading = Kit.Loading().Inactive();
        // The empty message is wrapped in a column for the list, while the downloader takes the
        // message itself as its loaded face. Without the wrapper both would switch the same node.
        var rows = Kit.List(AccountRow, Column(empty), gap: 12);
        var rocket = new Picture(Resources.LoadImage("Textures/Boosters/Default")).Sized(64);
        var pitch = Column(2, Kit.Heading("BOOSTERS_HEADLINE").OnDark(), Kit.Secondary("BOOSTERS_LEAD").OnDark());
        var header = Frames.Header(Row(16, pitch.Grow(), rocket));
        return Frames.Screen(header, Kit.Scroll(0, rows, loading), LobbyTemplates.BottomBar()).With(
            new BoostersScreen(),
            new BoosterSpawnerComponent(rows),
            new BoostersDownloaderComponent(loading) { LoadedFace = empty });
    }

    private static Node AccountRow()
    {
        Label name = Kit.Title().Plain(), description = Kit.Secondary().Plain().Lines(2), validity = Kit.Caption();
        var icon = new Picture().Sized(56);
        // This component is attached to the card and also passed to BoosterItem, so both must
        // refer to the one instance.
        var heading = new ProfileBoosterItem(icon, name, description);
        var texts = Column(2, name, description, Condition(), validity);
        return Kit.Card(Row(12, icon, texts.Grow(), Amount(Kit.Heading())))
            .With(heading, new BoosterItem(heading), new BoosterValidDateComponent(validity, "BOOSTER_VALID_UNTIL_1_PARAM"));
    }

    private static Node BetRow()
    {
        Label name = Kit.Title().Plain();
        var texts = Column(name.With(new BoosterNameComponent(name)), Condition());
        // The finished toggle is kept in a variable because AttachBoosterComponent takes the very
        // toggle it is attached to.
        var toggle = Kit.Checkbox(Row(8, texts.Grow(), Amount(Kit.Section()))).Toggle.Padded(12, 8).Raised().Highlighted();
        return toggle.With(new BetBoosterItem(), new AttachBoosterComponent(toggle));
    }

    /// <summary>
    /// Creates a new label on every call, so each row gets its own text and component.
    /// </summary>
    private static Label Condition() =>
        Kit.Secondary().Plain().Lines(2).Out(out var text).With(new BoosterConditionComponent(text));

    /// <summary>
    /// The caller chooses the text style, a heading for the account and a section title for a bet.
    /// The rest of the styling is applied to that same label.
    /// </summary>
    private static Label Amount(Label text) =>
        text.OneLine().Tinted(Theme.GreenText).With(new BoosterAmountComponent(text.Localized()));
}
