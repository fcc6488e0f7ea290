namespace TinyTrials.Desktop.Tests.Faults;

/// <summary>A test on a full data folder: skipped, with the reason, where none can be arranged.</summary>
public sealed class FullDataFolderFactAttribute : FactAttribute
{
    public FullDataFolderFactAttribute()
    {
        if (FullFolder.CannotArrange() is { } reason)
        {
            Skip = reason;
        }
    }
}
