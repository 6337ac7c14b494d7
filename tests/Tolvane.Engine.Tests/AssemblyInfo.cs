// Time, Application and Resources are static; the engine's tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
