// The stadium's tests share the engine's process-wide state (registries, the render backend), so they run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
