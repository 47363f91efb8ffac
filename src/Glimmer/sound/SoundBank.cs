using Glimmer.Platform;

namespace Glimmer.Sound;

/// <summary>Every sound the game plays, by name. Clips are synthesized (or unpacked) on first use.</summary>
public static class SoundBank
{
    private static readonly string[] Praise =
    [
        "Great", "Awesome", "Nice", "WellDone",
        "Excellent", "Fabulous", "Marvelous", "Impressive", "Outstanding",
        "Fantastic", "Spectacular", "Superb", "Remarkable", "Magnificent",
    ];

    private static readonly (string Name, Func<string, AudioClip> Make)[] Synthesized =
    [
        ("Sfx/Click", SoundEffects.Click),
        ("Sfx/Pop", SoundEffects.Pop),
        ("Sfx/Blip", SoundEffects.Blip),
        ("Sfx/Coin", SoundEffects.Coin),
        ("Sfx/Chime", SoundEffects.Chime),
        ("Sfx/Success", SoundEffects.Success),
        ("Sfx/Wrong", SoundEffects.Wrong),
        ("Sfx/Clap", SoundEffects.Clap),
        ("Sfx/Whoosh", SoundEffects.Whoosh),
        ("Sfx/Splash", SoundEffects.Splash),
        ("Music/Play", Music.Play),
        ("Music/Rest", Music.Rest),
        ("Ambient/UnderWater", Ambience.UnderWater),
        ("Ambient/Birdsong", Ambience.Birdsong),
        ("Ambient/Chimes", Ambience.Chimes),
        ("Ambient/SoftChimes", Ambience.SoftChimes),
    ];

    // A tenth of a second or more of synthesis each, and the menu asks for both as it opens.
    private static readonly string[] MusicLoops = ["Music/Play", "Music/Rest"];

    private static readonly string[] Names = BuildNames();

    /// <summary>All clip names, effects first, then music, ambience and voices.</summary>
    public static IReadOnlyList<string> AllNames => Names;

    /// <summary>Registers every clip with <paramref name="r"/>; nothing is made until a clip is first asked for.</summary>
    public static void Register(ResourceCatalogue r)
    {
        foreach (var (name, make) in Synthesized)
            r.AddClip(name, () => OnItsBus(make(name)));
        for (char c = 'A'; c <= 'Z'; c++)
        {
            string letter = c.ToString();
            r.AddClip("Voice/" + letter, () => Voices.Load("Voice/" + letter, letter));
        }
        foreach (var word in Praise)
            r.AddClip("Voice/" + word, () => Voices.Load("Voice/" + word, word));
        foreach (var name in Instructions.All)
            r.AddClip(name, () => Voices.Load(name, name["Voice/".Length..]));
    }

    /// <summary>The bus a clip of that name plays on: songs and ambience on the music bus, the rest on effects.</summary>
    public static AudioBus BusOf(string name) =>
        name.StartsWith("Music/", StringComparison.Ordinal) || name.StartsWith("Ambient/", StringComparison.Ordinal)
            ? AudioBus.Music
            : AudioBus.Effects;

    private static AudioClip OnItsBus(AudioClip clip)
    {
        clip.Bus = BusOf(clip.Name);
        return clip;
    }

    /// <summary>Starts synthesizing the music loops on worker threads, so the first scene need not wait for them.</summary>
    public static void PrepareMusic(ResourceCatalogue r)
    {
        foreach (var name in MusicLoops) r.PrepareClip(name);
    }

    private static string[] BuildNames()
    {
        var names = new List<string>();
        foreach (var (name, _) in Synthesized) names.Add(name);
        for (char c = 'A'; c <= 'Z'; c++) names.Add("Voice/" + c);
        foreach (var word in Praise) names.Add("Voice/" + word);
        names.AddRange(Instructions.All);
        return names.ToArray();
    }
}
