// The backend client's services and contexts are static, so its tests take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
