// The service locator is static: two games built at once would point it at each other's scenes.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
