// The engine, the log and the message broker are process-wide, so tests of one assembly run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
