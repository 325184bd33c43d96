using Raylib_cs;
using EngineTexture = Engine.Rendering.Texture2D;
using RlTexture = Raylib_cs.Texture2D;

namespace Desktop.Rendering;

/// <summary>The uploaded copy of an engine texture, refreshed when its version or sampling changes.</summary>
sealed unsafe class GpuTexture : IGpuResource
{
    public RlTexture Texture;
    /// <summary>Counts uploads: each one leaves the texture unit it used bound to something else.</summary>
    public static int Uploads;
    int version = -1;
    bool smooth, repeat;

    public static RlTexture For(EngineTexture texture, GpuCache<EngineTexture, GpuTexture> cache)
    {
        var gpu = texture.BackendHandle as GpuTexture;
        if (gpu == null)
        {
            gpu = new GpuTexture();
            texture.BackendHandle = gpu;
            gpu.Create(texture);
            cache.Track(texture, gpu);
        }
        else if (gpu.version != texture.Version)
        {
            Uploads++;
            fixed (void* p = texture.Pixels) Raylib.UpdateTexture(gpu.Texture, p);
            if (gpu.Texture.Mipmaps > 1) Raylib.GenTextureMipmaps(ref gpu.Texture);
            gpu.version = texture.Version;
        }
        if (gpu.smooth != texture.Smooth || gpu.repeat != texture.Repeat) { Uploads++; gpu.ApplySampling(texture); }
        return gpu.Texture;
    }

    void Create(EngineTexture t)
    {
        Uploads++;
        uint id;
        fixed (void* p = t.Pixels) id = Rlgl.LoadTexture(p, t.Width, t.Height, PixelFormat.UncompressedR8G8B8A8, 1);
        Texture = new RlTexture { Id = id, Width = t.Width, Height = t.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        // Mipmaps keep distant and shrunk textures from shimmering; with the bilinear filter they cost one level lookup.
        if (t.Smooth) Raylib.GenTextureMipmaps(ref Texture);
        version = t.Version;
        ApplySampling(t);
    }

    void ApplySampling(EngineTexture t)
    {
        smooth = t.Smooth; repeat = t.Repeat;
        Raylib.SetTextureFilter(Texture, smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        Raylib.SetTextureWrap(Texture, repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
    }

    public void Release()
    {
        if (Texture.Id != 0) Raylib.UnloadTexture(Texture);
        // Zeroing the id makes a second Release do nothing.
        Texture = default;
    }
}
