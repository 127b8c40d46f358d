/*
 * Runs a tour of four steps, numbered 0 to 3, where two teaser pages share step 0. Each page hands
 * its index to the common base, which turns it into progress when the page is shown. The buttons
 * move the user along: each closes the screen around it, and the next-page kind then opens the
 * page given as its type argument.
 */
namespace Palomir.Scripts.UI.Screens.Entry;

/// <summary>A page of the tour. Its ring, and the row of dots if it has one, show how many of the pages lie behind.</summary>
public abstract class BaseOnboardingScreen(CircularProgressBar progressBar, int screenIndex) : BarlessScreen
{
    /// <summary>
    /// The divisor for the progress of each page. A page added to the tour needs this raised too:
    /// with 4, an index of 4 would already give 1.
    /// </summary>
    public const int PageCount = 4;

    public BaseProgressBar? PagesBehind { get; init; }

    protected override void OnShow()
    {
        // The cast keeps the fraction: index 3 gives 0.75, where integer division would give 0.
        // The last page thus stays short of 1.
        float passed = screenIndex / (float)PageCount;
        progressBar.SetPercents(passed);
        PagesBehind?.Value = passed;
    }
}

[PrefabFolder("Onboarding")]
public sealed class NewUserTeaserScreen(CircularProgressBar progressBar) : BaseOnboardingScreen(progressBar, SCREEN_INDEX)
{
    public const int SCREEN_INDEX = 0;
}

[PrefabFolder("Onboarding")]
public sealed class OldUserTeaserScreen(CircularProgressBar progressBar) : BaseOnboardingScreen(progressBar, SCREEN_INDEX)
{
    public const int SCREEN_INDEX = 0;
}

[PrefabFolder("Onboarding")]
public sealed class AboutHorseRacingScreen(CircularProgressBar progressBar) : BaseOnboardingScreen(progressBar, SCREEN_INDEX)
{
    public const int SCREEN_INDEX = 1;
}

[PrefabFolder("Onboarding")]
public sealed class VideoAndNotificationsScreen(CircularProgressBar progressBar)
    : BaseOnboardingScreen(progressBar, SCREEN_INDEX)
{
    public const int SCREEN_INDEX = 2;

    public static string VideoAddress()
    {
        var pages = AppConfiguration.Instance.Pages;
        // Stage mode is asked on each call, so the result is not fixed at startup.
        return PaymentPages.Address(App.Services.AppManagement.IsStageMode ? pages.StageTutorialVideo : pages.ProdTutorialVideo);
    }
}

[PrefabFolder("Onboarding")]
public sealed class AboutSmartPicksScreen(CircularProgressBar progressBar) : BaseOnboardingScreen(progressBar, SCREEN_INDEX)
{
    public const int SCREEN_INDEX = 3;
}

/// <summary>Closes the page that it is on.</summary>
public class FinishOnboardingButton(Button button) : Component
{
    /// <summary>
    /// OnClicked is virtual, so this one subscription also serves the buttons that override it.
    /// </summary>
    protected override void OnCreated() => button.Clicked += OnClicked;

    protected virtual void OnClicked() => Node.GetInParent<IScreen>()!.Close();
}

/// <summary>Replaces its page with the next, so that going back leaves the whole tour.</summary>
public abstract class NextOnboardingPageButton<TPage>(Button button)
    : FinishOnboardingButton(button) where TPage : BaseOnboardingScreen
{
    protected override void OnClicked()
    {
        // In the reverse order the next page would open while this one is still open.
        base.OnClicked();
        UIManager.OpenScreen<TPage>();
    }
}

public sealed class OpenAboutHorseRacingScreenButton(Button button) : NextOnboardingPageButton<AboutHorseRacingScreen>(button);

public sealed class OpenVideoAndNotificationsScreenButton(Button button)
    : NextOnboardingPageButton<VideoAndNotificationsScreen>(button);

public sealed class OpenAboutSmartPicksScreenButton(Button button) : NextOnboardingPageButton<AboutSmartPicksScreen>(button);
