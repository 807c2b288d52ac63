// The engine keeps one running host per process, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
