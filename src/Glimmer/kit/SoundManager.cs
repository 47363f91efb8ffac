using Glimmer.Platform;

namespace Glimmer.Kit;

/// <summary>Holds a scene's background sound, which the peacock feather game switches off and on.</summary>
public sealed class SoundManager : Behaviour
{
    public AudioSource? BGsound;
    public static SoundManager? _instance;

    // A new host must not find the last host's object here.
    static SoundManager() => ClassState.OnReset(() => _instance = null);

    public static SoundManager? ShareInstance => InstanceCache.Get(ref _instance);

    protected override void Start() => BGsound?.Play();
}
