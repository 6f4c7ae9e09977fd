// The game keeps its state, clock, random source and current scene in statics: tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
