// Checks that a PNG screenshot shows a real picture: decodes it and counts its distinct colours.
// With --demo it also finds the demo scene's red box right of the centre and its blue sphere left of it
// (a mirrored or empty 3D pass fails).
// Usage: dotnet run png-check.cs -- FILE [--min-colours N] [--demo]
using System.Buffers.Binary;
using System.IO.Compression;

// Exits with 2 for bad arguments, 1 when reading throws an IOException or a check rejects the
// picture, and 0 for a pass.
if (args.Length < 1) { Console.Error.WriteLine("usage: png-check FILE [--min-colours N] [--demo]"); return 2; }
int minColours = 64;
bool demo = false;
for (int i = 1; i < args.Length; i++)
{
    if (args[i] == "--demo") demo = true;
    else if (args[i] == "--min-colours" && i + 1 < args.Length) minColours = int.Parse(args[++i]);
    else { Console.Error.WriteLine($"png-check: unknown argument {args[i]}"); return 2; }
}
byte[] file;
try { file = File.ReadAllBytes(args[0]); }
catch (IOException ex) { Console.Error.WriteLine($"png-check: {ex.Message}"); return 1; }
// The length test comes first because reading eight bytes from a shorter span throws.
if (file.Length < 8 || BinaryPrimitives.ReadUInt64BigEndian(file) != 0x89504E470D0A1A0A) { Console.Error.WriteLine("png-check: not a PNG"); return 1; }

int width = 0, height = 0, bitDepth = 0, colourType = 0;
var idat = new MemoryStream();
// A chunk is a 4-byte length, a 4-byte type, the data and a 4-byte checksum, so each step is 12 +
// len: a 13-byte IHDR at 8 puts the next chunk at 33.
for (int at = 8; at + 8 <= file.Length;)
{
    int len = (int)BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(at));
    string type = System.Text.Encoding.ASCII.GetString(file, at + 4, 4);
    var data = file.AsSpan(at + 8, len);
    if (type == "IHDR")
    {
        width = (int)BinaryPrimitives.ReadUInt32BigEndian(data);
        height = (int)BinaryPrimitives.ReadUInt32BigEndian(data[4..]);
        bitDepth = data[8]; colourType = data[9];
    }
    else if (type == "IDAT") idat.Write(data);
    else if (type == "IEND") break;
    at += 12 + len;
}
// Palette images (type 3) get 0 channels and are refused below, since their bytes are indexes and
// not colours.
int channels = colourType switch { 2 => 3, 6 => 4, 0 => 1, 4 => 2, _ => 0 };
if (bitDepth != 8 || channels == 0 || width == 0 || height == 0) { Console.Error.WriteLine($"png-check: unsupported PNG (depth {bitDepth}, colour type {colourType})"); return 1; }

// The IDAT chunks join into one zlib stream; writing left the position at its end, so it must be
// rewound before decompressing.
idat.Position = 0;
using var z = new ZLibStream(idat, CompressionMode.Decompress);
var raw = new MemoryStream();
z.CopyTo(raw);
var bytes = raw.ToArray();
int stride = width * channels;
// Starts all zero, which is what the filters expect as the row above the first one.
var prev = new byte[stride];
var row = new byte[stride];
var colours = new Dictionary<int, int>();
long redX = 0, redN = 0, blueX = 0, blueN = 0;
for (int y = 0; y < height; y++)
{
    // A filter byte precedes each row: at width 2 with 3 channels the stride is 6 and row 1 starts
    // at 7.
    int o = y * (stride + 1);
    byte filter = bytes[o];
    for (int i = 0; i < stride; i++)
    {
        // Neighbours are the same channel one pixel left, above, and above left. The row fills
        // from left to right, so a is already decoded and leftovers from the swap are not read.
        int a = i >= channels ? row[i - channels] : 0, b = prev[i], c = i >= channels ? prev[i - channels] : 0;
        int x = bytes[o + 1 + i];
        // The cast keeps the low 8 bits, as the filters need: 200 + 100 becomes 44.
        row[i] = (byte)(filter switch
        {
            0 => x,
            1 => x + a,
            2 => x + b,
            3 => x + (a + b) / 2,
            4 => x + Paeth(a, b, c),
            _ => x,
        });
    }
    for (int px = 0; px < width; px++)
    {
        int p = px * channels;
        // Alpha is left out, so pixels that differ only in opacity count as one colour.
        int rgb = channels >= 3 ? (row[p] << 16) | (row[p + 1] << 8) | row[p + 2] : row[p];
        colours[rgb] = colours.GetValueOrDefault(rgb) + 1;
        if (channels < 3) continue;
        int r = row[p], g = row[p + 1], bl = row[p + 2];
        if (r > 140 && g < 70 && bl < 70) { redX += px; redN++; }
        if (bl > 140 && r < 70 && g < 120) { blueX += px; blueN++; }
    }
    (prev, row) = (row, prev);
}
int most = 0;
foreach (var n in colours.Values) most = Math.Max(most, n);
double share = most / (double)(width * height);
Console.WriteLine($"png-check: {args[0]} is {width}x{height} with {colours.Count} colours, the commonest covers {share:P0}");
if (colours.Count < minColours) { Console.Error.WriteLine($"png-check: fewer than {minColours} colours: the picture is blank or broken"); return 1; }
if (share > 0.9) { Console.Error.WriteLine("png-check: one colour covers nearly everything: the picture is blank"); return 1; }
if (demo)
{
    // The shapes must show up a fair size (at least 400 pixels each).
    if (redN < 400 || blueN < 400) { Console.Error.WriteLine($"png-check: the demo shapes are missing (red {redN} px, blue {blueN} px)"); return 1; }
    double rx = redX / (double)redN, bx = blueX / (double)blueN;
    Console.WriteLine($"png-check: red box centred at x={rx:0}, blue sphere at x={bx:0}");
    if (!(rx > width / 2.0 && bx < width / 2.0)) { Console.Error.WriteLine("png-check: red must be right of the centre and blue left of it: the picture is mirrored"); return 1; }
}
return 0;

static int Paeth(int a, int b, int c)
{
    int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
    // Ties prefer a, then b. With a=10, b=20, c=15, p is 15 and the distances are 5, 5 and 0, so c
    // wins.
    return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
}
