// The game keeps static state (the game instance, the bus, preferences); its tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
