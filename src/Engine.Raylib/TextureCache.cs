using Raylib_cs;
using EngineTexture = Engine.Rendering.Texture2D;
using EngineWrap = Engine.Rendering.TextureWrap;
using Rl = Raylib_cs.Raylib;
using RlTexture = Raylib_cs.Texture2D;

namespace Engine.Raylib;

/// <summary>
/// The engine's textures on the graphics card: uploaded on first use, uploaded again when their version has
/// moved (so at most once per frame), point filtered, and released once no frame has drawn them for a while.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private const int UNUSED_FRAMES_BEFORE_RELEASE = 120;

    private readonly Dictionary<EngineTexture, Entry> _entries = [];
    private readonly List<EngineTexture> _stale = [];
    private long _frame;

    public RlTexture Get(EngineTexture texture)
    {
        if (!_entries.TryGetValue(texture, out var entry))
        {
            entry = new Entry { Texture = Upload(texture), Version = texture.Version, Wrap = texture.Wrap };
            _entries[texture] = entry;
        }
        else if (entry.Version != texture.Version)
        {
            Rl.UpdateTexture(entry.Texture, texture.Pixels);
            entry.Version = texture.Version;
        }
        if (entry.Wrap != texture.Wrap)
        {
            Rl.SetTextureWrap(entry.Texture, ToRaylib(texture.Wrap));
            entry.Wrap = texture.Wrap;
        }
        entry.LastUsedFrame = _frame;
        return entry.Texture;
    }

    /// <summary>Ends a frame; every so often releases textures nothing has drawn lately.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % UNUSED_FRAMES_BEFORE_RELEASE != 0)
        {
            return;
        }
        _stale.Clear();
        foreach (var (texture, entry) in _entries)
        {
            if (_frame - entry.LastUsedFrame > UNUSED_FRAMES_BEFORE_RELEASE)
            {
                _stale.Add(texture);
            }
        }
        foreach (var texture in _stale)
        {
            Rl.UnloadTexture(_entries[texture].Texture);
            _entries.Remove(texture);
        }
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
        {
            Rl.UnloadTexture(entry.Texture);
        }
        _entries.Clear();
    }

    private static unsafe RlTexture Upload(EngineTexture texture)
    {
        uint id;
        // Rows go up bottom row first, so texture coordinate v = 0 is the bottom row as the engine defines it.
        fixed (void* pixels = texture.Pixels)
        {
            id = Rlgl.LoadTexture(pixels, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, 1);
        }
        var uploaded = new RlTexture
        {
            Id = id,
            Width = texture.Width,
            Height = texture.Height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        Rl.SetTextureFilter(uploaded, TextureFilter.Point);
        Rl.SetTextureWrap(uploaded, ToRaylib(texture.Wrap));
        return uploaded;
    }

    private static TextureWrap ToRaylib(EngineWrap wrap) => wrap == EngineWrap.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp;

    private sealed class Entry
    {
        public RlTexture Texture;
        public int Version;
        public EngineWrap Wrap;
        public long LastUsedFrame;
    }
}
