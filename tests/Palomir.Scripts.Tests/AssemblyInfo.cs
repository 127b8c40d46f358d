// One process holds one scene and one frame loop, so its tests take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
[assembly: TestFramework("Palomir.Driver.FrameLoopTestFramework", "Palomir.Driver")]
