namespace Tidefall.Game.World.Ambience;

/// <summary>The looped atmosphere sound of each zone; zones without one are silent.</summary>
public static class ZoneSounds
{
    public static string? For(PlayerGlobalSoundZone zone) => zone switch
    {
        PlayerGlobalSoundZone.Beach => "sea_shore_sounds",
        PlayerGlobalSoundZone.Forest => "birds_sounds",
        PlayerGlobalSoundZone.NightForest => "night_nature_sounds",
        PlayerGlobalSoundZone.UnderWater => "underwater_sounds",
        PlayerGlobalSoundZone.Bunker => "bunker_ambient_sound",
        _ => null,
    };
}
