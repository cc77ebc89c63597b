namespace LateReturn.Store;

/// <summary>What the back room's television shows.</summary>
public enum TvPicture
{
    /// <summary>Snow, rolling.</summary>
    Snow,

    /// <summary>The late news from the studio.</summary>
    News,

    /// <summary>The final tape: the back room tonight, from the ceiling's corner.</summary>
    Tape,

    /// <summary>Switched off: a black screen and no glow.</summary>
    Black,
}
