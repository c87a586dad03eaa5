namespace RunwayDuel.Engine.Storage;

/// <summary>What reading a save file came to.</summary>
public enum SaveReadKind
{
    /// <summary>No file: a first start.</summary>
    Absent,

    /// <summary>The file's bytes, read whole; whether they make a save is for the parser to say.</summary>
    Read,

    /// <summary>Something is there that is no save (not a regular file, far too large): move it aside.</summary>
    Damaged,

    /// <summary>It could not be read for now (permissions, an I/O error, a lock): leave it be.</summary>
    Unreadable,
}
