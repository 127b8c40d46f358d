namespace Palomir.Scripts.Model.Support;

/// <summary>The frequently asked questions. It is also the shape of the resource "Config/Questions".</summary>
[CamelCaseJson]
public sealed class QuestionsAndAnswersModel
{
    public QuestionCategoryModel[] Categories { get; set; } = [];

    // The resource keeps these categories at fixed places from its end.
    public QuestionCategoryModel Privacy => Categories[^1];
    public QuestionCategoryModel Terms => Categories[^2];
    public QuestionCategoryModel PolicyStatement => Categories[^3];
    public QuestionCategoryModel Faq => Categories[^5];

    /// <summary>Every category that is not a policy.</summary>
    public IEnumerable<QuestionCategoryModel> HelpTopics => Categories.SkipLast(3);

    public void LoadCategories(QuestionsAndAnswersModel other) => Categories = other.Categories;
}

[CamelCaseJson]
public sealed record QuestionCategoryModel
{
    public string CategoryName { get; init; } = "";

    /// <summary>The questions begin with their number, which is shown apart.</summary>
    public bool CheckForIndex { get; init; }

    /// <summary>When not empty, the category is this in-app link instead of a list of questions.</summary>
    public string Hyperlink { get; init; } = "";

    public QuestionItemModel[] Questions { get; init; } = [];
}

[CamelCaseJson]
public sealed record QuestionItemModel(string QuestionText, string AnswerText);
