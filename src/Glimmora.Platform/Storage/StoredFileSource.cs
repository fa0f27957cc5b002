namespace Glimmora.Platform.Storage;

/// <summary>Where a whole-file save was read from at start.</summary>
public enum StoredFileSource
{
    /// <summary>Nothing readable: no file, or every copy damaged.</summary>
    None = 0,

    /// <summary>The file itself.</summary>
    File = 1,

    /// <summary>The complete temporary file of a write that a kill interrupted.</summary>
    Temporary = 2,

    /// <summary>The backup, because the file was missing or could not be read.</summary>
    Backup = 3,
}
