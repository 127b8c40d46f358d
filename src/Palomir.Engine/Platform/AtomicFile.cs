namespace Palomir.Engine.Platform;

public static class AtomicFile
{
    /// <summary>
    /// Replaces a file so that, whenever the process or the power fails, it holds either the old bytes or the new.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        string draft = path + ".draft";
        using (var file = new FileStream(draft, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            file.Write(bytes);
            file.Flush(flushToDisk: true);
        }

        File.Move(draft, path, overwrite: true);
    }
}
