/*
 * Checks the general building blocks below the screens: pool, template cache, singletons, state
 * machine, scene loading and translated labels. Most tests work on the scene of a UiDriver that is
 * made before each test and disposed after it. Destroyed objects are looked at after a further
 * Step. The private types at the end stand in for states, singletons and a loader, and record what
 * the code under test does to them.
 */
using System.Globalization;

namespace Palomir.Scripts.Tests.Core;

public sealed class BuildingBlockTests : IDisposable
{
    /// <summary>
    /// Static because the state machine is given the state's type and not an instance, so the test
    /// has no object to read from. Nothing clears it, so a second test using Recording would also
    /// see these entries.
    /// </summary>
    private static readonly List<string> Steps = [];

    private readonly UiDriver _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// With two copies in use, a growing pool makes a third, numbered 2 as counting starts at zero.
    /// A fixed pool returns null.
    /// </summary>
    [Theory]
    [InlineData(true, "Clone [2]")]
    [InlineData(false, null)]
    public void APoolHandsOutFreeCopiesBeforeItGrows(bool autoResize, string? third)
    {
        var pool = new Pool(Scene.Root, () => new Node("Chip"), size: 2, autoResize);
        var (first, second) = (pool.GetObject()!, pool.GetObject()!);
        Assert.NotSame(first, second);
        Assert.Equal(third, pool.GetObject()?.Name);

        // Switching a copy off is what gives it back; the pool then hands out the same one, active
        // again.
        first.SetActive(false);
        Assert.Same(first, pool.GetObject());
        Assert.True(first.IsActive);
    }

    [Fact]
    public void PooledTemplatesAreMadeAnewAfterTheirPoolsAreDestroyed()
    {
        TemplateCatalog.Current.Add("Chips/Chip", () => new Node("Chip").With(new Label("chip")));
        var old = ResourcesCache.GetObject<Label>("Chips/Chip")!;

        ResourcesCache.Destruct();
        _ui.Step();

        // The old label is gone but the template stays in the catalogue, so the next request
        // builds a new one.
        Assert.Equal((false, true), (old.Exists, ResourcesCache.GetObject<Label>("Chips/Chip")!.Exists));
        Assert.Null(ResourcesCache.GetObject("Chips/Missing"));
    }

    [Fact]
    public void ASingletonIsFoundOrMadeOnceAndClosedForGoodOnceDestroyed()
    {
        var placed = Scene.Add(new Node("Placed").With(new Found()));
        Assert.Same(placed.Get<Found>(), Found.Instance);
        Assert.Contains(_ui.Logged, entry => entry.Message == "[Singleton] Using instance already created: Placed");

        var made = Made.Instance;
        Assert.Same(made, Made.Instance);
        Assert.Equal(($"(singleton) {typeof(Made).FullName}", "[Singletones]"), (made.Node.Name, made.Node.Parent?.Name));
        Assert.Equal(1, made.Creations);

        made.Node.Destroy();
        _ui.Step();
        // Even an instance placed in the scene by hand is not taken up once the earlier one was
        // destroyed: Instance stays null.
        Scene.Add(new Node("Late").With(new Made()));
        Assert.Null(Made.Instance);
        Assert.Contains(_ui.Logged, entry => entry.Message == $"[Singleton] Instance '{typeof(Made)}' already destroyed "
            + "on application quit. Won't create again - returning null.");
    }

    [Fact]
    public void AStateCompletesBeforeTheNextBegins()
    {
        var machine = new StateMachine();
        // Running a machine without a state must do nothing, and the expected list accordingly has
        // no entry for it.
        machine.Execute();

        machine.ApplyState<Recording, string>("first");
        machine.ApplyState<Recording, string>("second");
        machine.Execute();

        // The first state never runs, because Execute is called only after the second has replaced
        // it. The second has no completion, as nothing follows it.
        Assert.Equal(["begin first", "complete first", "begin second", "run second"], Steps);
    }

    [Fact]
    public void SceneHandlersLastForOneLoadAndTheLoaderReportsProgressToThoseItWasHanded()
    {
        var (service, replaced, loader) = (new SceneLoadService(), new ManualLoader(), new ManualLoader());
        List<string> heard = [];
        service.Initialize(replaced);
        service.LoadProgressEvent += progress => heard.Add($"{progress}");
        // Initialize hands the loader the progress handlers present at that moment. The one added
        // before this call is heard, and the one added after it is not.
        service.Initialize(loader);
        service.LoadProgressEvent += _ => heard.Add("subscribed after the loader");
        service.LoadStartEvent += () => heard.Add("start");
        service.LoadCompleteEvent += () => heard.Add("complete");

        service.LoadScene(SceneName.Lobby);
        // The replaced loader must have no effect: a completion from it would put "complete" ahead
        // of the first "1".
        replaced.Finish();
        loader.Finish();
        service.LoadScene(SceneName.StartGame);
        loader.Finish();

        // The second load adds only a "1". The start and complete handlers were dropped after the
        // first load, while the loader still holds its progress handler.
        Assert.Equal(["start", "1", "complete", "1"], heard);
        Assert.Equal(
            (SceneName.Lobby, SceneName.StartGame, SceneName.None),
            (service.PreviousScene, service.CurrentScene, service.LoadingScene));
    }

    [Fact]
    public void ATranslatedLabelFollowsTheLanguageAndKeepsItsArguments()
    {
        var label = new Label("Race");
        var translator = new TextTranslator(label);
        Scene.Add(new Node("Caption").With(label, translator));

        translator.SetText("Race {0}", 4);
        Assert.Equal("Race 4", label.Text);

        // The new wording reaches the label without another SetText, so the translator must have
        // kept both the pattern and the argument 4.
        Language.SetLocalization(CultureInfo.CurrentCulture.Name, new() { ["Race {0}"] = "Course {0}" });
        Assert.Equal("Course 4", label.Text);
    }

    private sealed class Recording : DataContextState<string>
    {
        protected override void OnInitialize() => Steps.Add($"begin {ContextData}");

        protected override void OnExecute() => Steps.Add($"run {ContextData}");

        protected override void OnComplete() => Steps.Add($"complete {ContextData}");
    }

    private sealed class Found : Singleton<Found>;

    private sealed class Made : Singleton<Made>
    {
        public int Creations { get; private set; }

        protected override void OnCreate() => Creations++;
    }

    private sealed class ManualLoader : IBaseSceneLoader
    {
        public event Action<float>? LoadProgressEvent;
        public event Action? LoadCompleteEvent;
        public event Action? LoadStartEvent;

        public void LoadScene(string name) => LoadStartEvent?.Invoke();

        public void LoadSceneWithTransition(string name) => LoadScene(name);

        /// <summary>
        /// Loading ends only when a test calls this, which lets it look at the time in between.
        /// Progress comes before completion, and the expected order of entries relies on that.
        /// </summary>
        public void Finish()
        {
            LoadProgressEvent?.Invoke(1);
            LoadCompleteEvent?.Invoke();
        }
    }
}
