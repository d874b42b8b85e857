// The client has process-wide state, so only one runs at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
