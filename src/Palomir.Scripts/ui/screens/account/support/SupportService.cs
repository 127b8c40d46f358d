using Palomir.Scripts.Model.Support;

namespace Palomir.Scripts.Services;

/// <summary>Loads the help texts and the policies that ship with the app.</summary>
public sealed class SupportService
{
    public const string AchievementsTextPath = "Config/Questions";

    public event Action? SupportUpdated;

    public void Initialize()
    {
        App.Model.Support.LoadCategories(ReadQuestions());
        SupportUpdated?.Invoke();
    }

    internal static QuestionsAndAnswersModel ReadQuestions() =>
        Json.Read<QuestionsAndAnswersModel>(Resources.LoadText(AchievementsTextPath)!)!;
}
