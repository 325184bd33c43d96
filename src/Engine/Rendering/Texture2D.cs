using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>An RGBA texture generated in code; the backend uploads it once per version.</summary>
public sealed class Texture2D
{
    public string Name;
    public readonly int Width;
    public readonly int Height;
    /// <summary>Row-major pixels, row 0 at the top.</summary>
    public readonly Color32[] Pixels;
    /// <summary>Bilinear filtering (true) or nearest.</summary>
    public bool Smooth = true;
    /// <summary>Repeat outside 0..1 (for scrolling textures) instead of clamping.</summary>
    public bool Repeat;

    public int Version { get; private set; }
    public object? BackendHandle;

    public Texture2D(int width, int height, string name = "texture")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "texture sizes must be positive");
        Width = width; Height = height; Name = name;
        Pixels = new Color32[width * height];
    }

    public Color32 this[int x, int y]
    {
        get => Pixels[y * Width + x];
        set => Pixels[y * Width + x] = value;
    }

    public void Fill(Color32 c) => Array.Fill(Pixels, c);

    public void MarkChanged() => Version++;
}
