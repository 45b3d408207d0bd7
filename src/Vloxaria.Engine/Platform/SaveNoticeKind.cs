namespace Vloxaria.Engine.Platform;

/// <summary>What the player must be told about the save.</summary>
public enum SaveNoticeKind
{
    /// <summary>The save file could not be read and was moved aside; a new game begins.</summary>
    MovedAside = 0,

    /// <summary>The save can be read but not written: nothing of this run will last.</summary>
    CannotSave = 1,

    /// <summary>The save can be neither read nor written: a new game begins and will not last.</summary>
    CannotRead = 2,

    /// <summary>A save failed, as on a full disk; the changes are kept and tried again at the next save.</summary>
    SaveFailed = 3,
}
