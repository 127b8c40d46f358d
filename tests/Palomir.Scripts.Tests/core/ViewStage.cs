using static Palomir.Engine.Layout.Layouts;

namespace Palomir.Scripts.Tests.Core;

/// <summary>The running app with a few plain views of its own, starting on <see cref="Home"/>.</summary>
public abstract class ViewStage : IDisposable
{
    protected ViewStage()
    {
        // Filed before the launch, as the app's own are, so that the managers find the ones they build in advance.
        Ui = new AppDriver(beforeLaunch: _ =>
        {
            Add<Home>();
            Add<Page>();
            Add<Locked>();
            Add<Stream>();
            Add<Reused>();
            Add<Notice>();
            Add<Urgent>();
            Add<Confirm>();
            Add<Insistent>();
        });
        First = UIManager.OpenScreen<Home>();
    }

    protected AppDriver Ui { get; }
    protected Home First { get; }
    protected static ScreenManager Screens => UIManager.ScreenManager;
    protected static string History => string.Join(" ", Screens.History.Select(screen => screen.Node.Name));

    public void Dispose() => Ui.Dispose();

    /// <summary>An opaque view with one button in its middle that shows the view's name.</summary>
    private static void Add<T>() where T : BaseView, new() => TemplateCatalog.Current.Add<T>(() =>
        Center(Stack(new Label(typeof(T).Name)).With(new Box(), new Button())).With(new Box(), new T()));

    protected class Page : BaseScreen
    {
        public int Clicks { get; private set; }
        public Button Button => Node.GetInChildren<Button>()!;

        protected override void OnCreate() => AddAutoListener(new ButtonAutoListener(Button, () => Clicks++));
    }

    protected sealed class Home : Page
    {
        public Home() => CleanHistory = true;
    }

    protected sealed class Locked : Page
    {
        public override bool CloseByBackButtonEnabled => false;
    }

    [SealedScreen]
    [DialogBlocked]
    protected sealed class Stream : Page
    {
        public override Orientation DesiredOrientation => Orientation.LandscapeLeft;
    }

    [PreSpawnedView]
    protected sealed class Reused : Page;

    protected sealed class Notice : BaseDialog;

    protected sealed class Urgent : BaseDialog
    {
        public override bool IsAlwaysEnable => true;
    }

    protected sealed class Confirm : BaseDialog
    {
        public Confirm() => FixedSortingOrder = 5000;
    }

    protected sealed class Insistent : BaseDialog
    {
        public override bool CloseByBackButtonEnabled => false;
    }
}
