namespace Glimmer.Parents;

/// <summary>The settings a grown-up can change on their page.</summary>
public enum ParentSetting
{
    Music,
    Effects,
    Voices,
    Play,
    Rest,
}
