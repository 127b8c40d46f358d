using System.Text.Json;

namespace Palomir.Sandbox.Hosting;

/// <summary>The saved state: one JSON file, replaced atomically and readable by its owner only.</summary>
internal sealed class StateFile(string directory)
{
    private static readonly JsonSerializerOptions Format = new(Wire.Json) { IgnoreReadOnlyProperties = true };

    private readonly string _path = Path.Combine(Directory.CreateDirectory(directory).FullName, "sandbox.json");
    private byte[] _saved = [];

    /// <summary>Null when nothing was saved yet. A damaged file is reported and left as it is.</summary>
    public SandboxState? Load()
    {
        if (!File.Exists(_path))
            return null;
        try
        {
            return JsonSerializer.Deserialize<SandboxState>(_saved = File.ReadAllBytes(_path), Format);
        }
        catch (JsonException failure)
        {
            throw new IOException($"{_path} is damaged; move it away to start afresh.", failure);
        }
    }

    public void Save(SandboxState state)
    {
        var bytes = JsonSerializer.SerializeToUtf8Bytes(state, Format);
        if (bytes.AsSpan().SequenceEqual(_saved))
            return;

        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        var draft = _path + ".new";
        using (var file = new FileStream(draft, options))
        {
            file.Write(bytes);
            file.Flush(flushToDisk: true);
        }

        File.Move(draft, _path, overwrite: true);
        _saved = bytes;
    }
}
