// The engine keeps the current scene, clock and random source in statics, as the game does: tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
