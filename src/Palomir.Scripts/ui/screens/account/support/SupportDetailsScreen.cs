using Palomir.Scripts.Model.Support;

namespace Palomir.Scripts.UI.Screens.Support;

/// <summary>One category of help, as a list of questions that open.</summary>
[PrefabFolder("Support")]
public sealed class SupportDetailsScreen(ViewSpawner items) : BaseDataContextScreen<QuestionCategoryModel>
{
    public override string ScreenNameTextKey => "SCREEN_NAME_SET_SUPPORT_DETAILS";

    protected override void InitializeTopBar()
    {
        base.InitializeTopBar();
        if (ContextData != null)
            TopBarControls.TopBarOptions.ScreenName = ContextData.CategoryName;
    }

    protected override void OnInitialize() => SetupData();

    private void SetupData()
    {
        var views = items.Spawn<QuestionItemModel, QuestionDropdownText>(ContextData.Questions);
        foreach (var (view, question) in views.Zip(ContextData.Questions))
            view.Initialize(question, ContextData.CheckForIndex);
    }
}

/// <summary>A question above its answer.</summary>
public sealed class QuestionDropdownText(Label question, Label questionIndex, Label answer, Node indexCircle)
    : ItemComponent<QuestionItemModel>
{
    private const string IndexEnd = ". ";

    /// <summary>Only for the binding under way: the list form binds without an index.</summary>
    private bool _needCheckIndex;

    /// <param name="needCheckIndex">Moves the number of "3. How do I bet?" into the circle.</param>
    public void Initialize(QuestionItemModel model, bool needCheckIndex)
    {
        _needCheckIndex = needCheckIndex;
        Initialize(model);
        _needCheckIndex = false;
    }

    // The texts are complete, index and all, before the item announces that it is bound.
    protected override void Bind(QuestionItemModel model)
    {
        if (_needCheckIndex && model.QuestionText.Split(IndexEnd, 2) is [var index, var rest])
        {
            (questionIndex.Text, question.Text) = (index, rest);
            indexCircle.SetActive(true);
        }
        else
        {
            indexCircle.SetActive(false);
            question.Text = model.QuestionText;
        }

        answer.Text = TextCaptionsUtils.ReplaceSpecialSymbols(model.AnswerText ?? "");
    }
}

/// <summary>Darkens a question's heading and lifts its card while it is open.</summary>
public sealed class QuestionDropdownStyle(
    Shadow expandedShadow, params IReadOnlyList<(Graphic Part, Color Collapsed, Color Expanded)> colors) : Component
{
    protected override void OnCreated() => Node.Get<AccordionComponent>()!.StateChanged += Paint;

    private void Paint(bool isCollapsed)
    {
        expandedShadow.Enabled = !isCollapsed;
        foreach (var (part, collapsed, expanded) in colors)
            part.Color = isCollapsed ? collapsed : expanded;
    }
}

/// <summary>Opens a category of help, or follows it when it is a link.</summary>
public sealed class QuestionCategoryButton(Button button, Label titleText, QuestionCategoryModel model) : Component
{
    public void Initialize(QuestionCategoryModel category) => titleText.Text = (model = category).CategoryName;

    protected override void OnCreated()
    {
        Initialize(model);
        button.Clicked += OnClick;
    }

    private void OnClick()
    {
        if (string.IsNullOrEmpty(model.Hyperlink))
            App.Services.Navigation.Lobby.OpenSupportDetailsScreen(model);
        else
            App.Services.HyperLink.ExecuteHyperLink(model.Hyperlink, "");
    }
}
