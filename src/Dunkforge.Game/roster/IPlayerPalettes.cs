using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>The six default palettes a player's colours come from: the second player's, the backups' or the starters', by gender.</summary>
public enum PlayerPaletteSet
{
    StarterMale,
    StarterFemale,
    BackupMale,
    BackupFemale,
    SecondPlayerMale,
    SecondPlayerFemale,
}

/// <summary>A part of a player that has its own colour.</summary>
public enum PlayerColorPart
{
    Skin,
    Head,
    Hair,
    Brows,
    Eyes,
}

/// <summary>The colour arrays a player's looks are read from (the character-sprites holder provides them).</summary>
public interface IPlayerPalettes
{
    /// <summary>Custom skin tones; index 0 stands for "the default colour".</summary>
    IReadOnlyList<Rgba> CustomSkinTones { get; }
    /// <summary>Custom hair colours, also used for brows.</summary>
    IReadOnlyList<Rgba> CustomHairColors { get; }
    IReadOnlyList<Rgba> CustomEyeColors { get; }
    /// <summary>The default colours of one part for one palette set, indexed by the player's <c>num</c>.</summary>
    IReadOnlyList<Rgba> GetDefaultPalette(PlayerColorPart part, PlayerPaletteSet set);
}
