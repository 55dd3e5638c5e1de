// The game's systems publish themselves as static instances, so game tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
