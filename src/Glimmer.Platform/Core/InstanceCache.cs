namespace Glimmer.Platform;

/// <summary>
/// The one helper behind every class-wide instance accessor (<c>Instance</c>, <c>SharedInstance</c>,
/// <c>ShareInstance</c>): returns the cached instance, or, when the cache is empty, destroyed, or left
/// over from another host, finds the one object of that type among the loaded objects (kept-alive ones
/// included), caches it and returns it; null when there is none.
/// </summary>
public static class InstanceCache
{
    public static T? Get<T>(ref T? cache) where T : Behaviour
    {
        var host = GameHost.Current;
        if (cache is not null && !cache.IsDestroyed && ReferenceEquals(cache.Game, host)) return cache;
        cache = host?.Find<T>();
        return cache;
    }
}
