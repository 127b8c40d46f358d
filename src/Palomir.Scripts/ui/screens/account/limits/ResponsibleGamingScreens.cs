/*
 * Gives three screens of the responsible gaming menu their titles, and fills the policy
 * statement's label from the support model.
 */
namespace Palomir.Scripts.UI.Screens.Settings;

[PrefabFolder("MoreMenu")]
public sealed class ResponsibleGamingScreen : BaseScreen
{
    public override string ScreenNameTextKey => "RESPONSIBLE_GAMING_SCREEN_TITLE";
}

[PrefabFolder("MoreMenu")]
public sealed class PolicyStatementScreen : BaseScreen
{
    public override string ScreenNameTextKey => "RESPONSIBLE_GAMING_POLICY_STATEMENT_SCREEN_TITLE";
}

[PrefabFolder("MoreMenu")]
public sealed class WeeklyDepositLimitScreen : BaseScreen
{
    public override string ScreenNameTextKey => "WEEKLY_DEPOSIT_LIMIT_SCREEN_TITLE";
}

/// <summary>Shows the operator's statement on responsible gaming, whose links come as markup in the text.</summary>
public sealed class PolicyStatementTextComponent(Label policyStatement) : Component
{
    /// <summary>
    /// Read again at each enabling, so a text that changed meanwhile shows then. It takes the first
    /// entry, so Questions must not be empty.
    /// </summary>
    protected override void OnEnable() => policyStatement.Text = App.Model.Support.PolicyStatement.Questions[0].AnswerText;
}
