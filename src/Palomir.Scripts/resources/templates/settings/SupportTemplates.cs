/*
 * Builds the help screens: a list of questions that unfold, and the contact page with phone, email
 * and self-help rows. Question is public and is passed as a factory to the list in Details, which
 * SupportDetailsScreen receives. Channel and Category make the rows, and the components attached
 * to them get both the row and the label they have to fill. Category serves help topics and the
 * contact link alike, since both are QuestionCategoryModel objects.
 */
using Palomir.Scripts.Model.Support;
using Palomir.Scripts.UI.Screens.Support;

namespace Palomir.Scripts.Templates;

/// <summary>Help, the policies and the ways to reach support.</summary>
public static class SupportTemplates
{
    /// <summary>A question that opens to show its answer, for a spawner of <see cref="QuestionItemModel"/> on white.</summary>
    public static Node Question()
    {
        // Made without text or key. QuestionDropdownText receives all three, along with the circle
        // around the index.
        Label question = Kit.Body().Medium(), index = Kit.PillText(), answer = Kit.Body();
        Box face = new(Theme.QuestionFace, Theme.CardRadius), disc = new(Theme.Mist, Corners.Round);
        Picture arrow = Kit.Icon(IconKind.ChevronDown, 22);
        // Starts disabled, in keeping with an answer that starts closed.
        Shadow shadow = new() { Color = Theme.Navy.WithAlpha(0.18f), Blur = 14, Enabled = false };
        // The body is inactive from the start, so a new question shows only its heading until the
        // accordion opens it.
        Node circle = Center(index).Sized(28).With(disc), body = Column(answer).Padded(Theme.Gutter).Inactive();
        // Only the heading is tappable, not the whole column, so the answer is no part of the tap
        // area. Each tuple for the style below names an element and two colours, the first being
        // the one at rest: face and disc are built with theirs.
        var heading = Row(12, circle, question.Grow(), arrow).Padded(14, 12).AtLeast(height: 56).With(face).Tappable();
        return Column(heading, body).With(shadow).Filled(Theme.Card, Theme.CardRadius).With(
            new AccordionComponent(heading, body, arrow),
            new QuestionDropdownText(question, index, answer, circle),
            new QuestionDropdownStyle(
                shadow,
                (face, Theme.QuestionFace, Theme.Navy),
                (question, Theme.Navy, Theme.TextOnDark),
                (disc, Theme.Mist, Theme.Slate),
                (index, Theme.Slate, Theme.TextOnDark),
                (arrow, Theme.Slate, Theme.Mist)));
    }

    internal static void Register(TemplateCatalog catalog)
    {
        catalog.Add<SupportDetailsScreen>(Details);
        catalog.Add<ContactUsScreen>(Contact);
    }

    private static Node Details()
    {
        var questions = Kit.List(Question);
        // A category made by hand, so that the way to the contact page can reuse the row of a help
        // topic. Its name is looked up when the screen is built and then held as a plain string.
        var contact = new QuestionCategoryModel
        {
            CategoryName = LocalizationProvider.GetString("SUPPORT_STILL_STUCK"),
            Hyperlink = HyperLinkService.ContactUs,
        };
        return Frames.Screen(Kit.Scroll(24, questions, Category(IconKind.Headset, contact).Outlined()).Filled(Theme.Card))
            .With(new SupportDetailsScreen(questions));
    }

    /// <summary>
    /// The self-help rows are made from the topics present when this method runs. Topics that
    /// arrive later need a new build to show up.
    /// </summary>
    private static Node Contact()
    {
        // The row and its value label are both needed by SendUsEmailButton, hence the variable and
        // the out parameter.
        var email = Channel(IconKind.EmailOutline, "CONTACT_US_EMAIL", out var address);
        return Frames.List(
        [
            Kit.Art("Textures/settings/contact", Theme.CardRadius),
            Frames.Headline(Kit.Display("CONTACT_US_HEADLINE"), Kit.Body("CONTACT_US_TEXT")),
            Kit.Group(
                Phone(IconKind.PhoneOutline, "CONTACT_US_CALL", PhoneType.Local),
                Phone(IconKind.PhoneInTalkOutline, "CONTACT_US_CALL_TOLL_FREE", PhoneType.Toll),
                email.With(new SendUsEmailButton(email, address))),
            Kit.Headed(
                "CONTACT_US_SELF_HELP",
                Kit.Group([.. App.Model.Support.HelpTopics.Select(topic => Category(IconKind.BookOpenOutline, topic))])),
        ]).With(new ContactUsScreen());
    }

    /// <summary>
    /// Channel passes out the label for the number and Out captures the row, so CallUsButton can be
    /// constructed with both before it is attached.
    /// </summary>
    private static Button Phone(IconKind icon, string titleKey, PhoneType type) =>
        Channel(icon, titleKey, out var number).Out(out var button).With(new CallUsButton(button, number, type));

    private static Button Channel(IconKind icon, string titleKey, out Label value) =>
        Kit.MenuRow(icon, titleKey, value = Kit.Secondary().Plain().OneLine().Tinted(Theme.Link));

    /// <summary>
    /// The title has no text here. QuestionCategoryButton gets the label together with the
    /// category, and sits on the row itself.
    /// </summary>
    private static Button Category(IconKind icon, QuestionCategoryModel category)
    {
        var title = Kit.Body().Medium();
        var chevron = Kit.Icon(IconKind.ChevronRight, 22, Theme.Disabled);
        var button = Row(12, Kit.Medallion(icon, 36, Theme.DeepBlue), title.Grow(), chevron).Padded(Theme.Gutter, 10).Tappable();
        return button.With(new QuestionCategoryButton(button, title, category));
    }
}
