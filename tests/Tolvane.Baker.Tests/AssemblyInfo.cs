// The sprite registry and the art loader are static: tests that use them run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
