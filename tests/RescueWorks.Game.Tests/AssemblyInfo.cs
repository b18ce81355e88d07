// Game components share process-wide run flags, so game tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
