using Palomir.Scripts.Tests.Wagering;
using static Palomir.Engine.Layout.Layouts;

namespace Palomir.Scripts.Tests.Components;

/// <summary>The running app with a screen that holds whatever a test builds from the kit.</summary>
public abstract class WidgetStage : RaceDayTest
{
    private Node _next = null!;

    protected WidgetStage() => TemplateCatalog.Current.Add<Stage>(() => _next.With(new Stage()));

    protected AppDriver Ui => Driver;

    protected static BaseView? TopDialog => UIManager.DialogManager.CurrentView;

    protected static Label Text(string text) => Kit.Body(text);

    /// <summary>Opens a screen with the widgets in a scrolling column.</summary>
    protected Stage Show(params ReadOnlySpan<IElement?> widgets) => Open(Frames.List(widgets));

    /// <summary>Opens an empty screen with the element over all of it.</summary>
    protected Stage Cover(IElement element) => Open(Stack(element).Filled(Theme.Page));

    protected Stage Open(Node screen)
    {
        _next = screen;
        var stage = UIManager.OpenScreen<Stage>();
        Ui.Settle();
        return stage;
    }

    /// <summary>Logs in, and lets the screens that follow a login come and go.</summary>
    protected void Enter(string email = Palomir.Sandbox.Accounts.DemoAccounts.Verified)
    {
        LogIn(email);
        Ui.FastForward(TimeSpan.FromSeconds(5));
        UIManager.CloseAllDialogs();
    }

    protected void SetBalance(string money)
    {
        Sandbox.Garble("accountBalance", Sandbox.LastCall("accountBalance").Answer!.Replace(BalanceOnWire(), $":{money},"));
        Send(App.Model.User.Balance.UpdateFromNetworkAwaitable());
        Assert.Equal(Money(money), App.Model.User.Balance.MoneyAmount);

        static string BalanceOnWire() => FormattableString.Invariant($":{App.Model.User.Balance.MoneyAmount},");
    }

    /// <summary>Keeps the pointer down on an element while the check runs.</summary>
    protected void Hold(IElement element, Action check)
    {
        var point = element.Node.WorldRect.Center;
        InputQueue.PointerDown(point);
        Ui.Step(2);
        check();
        InputQueue.PointerUp(point);
        Ui.Step(2);
    }

    protected sealed class Stage : BaseScreen
    {
        public override string ScreenNameTextKey => "Larch Park";

        public void SetBar(Action<ScreenTopBarOptions> change)
        {
            change(TopBarControls.TopBarOptions);
            TopBarControls.RebuildTopBar();
        }
    }

    /// <summary>A list row that shows its item.</summary>
    protected sealed class Word(Label label) : ItemComponent<string>
    {
        public static Node Template() => Stack(Kit.Body().Out(out var label)).With(new Word(label));

        protected override void Bind(string data) => label.Text = data;
    }
}
