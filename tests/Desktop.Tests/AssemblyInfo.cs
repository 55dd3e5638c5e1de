// A started game publishes its systems as static instances, so game starts run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
