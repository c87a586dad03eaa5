// The game keeps state in statics (the walking switch, the interstitial flag, the managers'
// instance slots), so two runtimes must never run side by side in this process.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
