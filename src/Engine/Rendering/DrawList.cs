using System.Numerics;

namespace Swarmbreaker.Engine;

/// <summary>
/// The flat list of what to draw this frame, rebuilt by <see cref="RenderWorld.BuildDrawList"/>. Arrays grow when
/// needed and are reused, so a steady frame allocates nothing. After <see cref="Sort"/>, <see cref="Order"/> gives the
/// command indices back to front: by sorting layer, then order in layer, then the renderer's creation order, then
/// the order a renderer submitted its commands. Screen-space commands (the interface) come after every world command,
/// in the order they were added.
/// </summary>
public sealed class DrawList
{
    private const int MaxSubmissionsPerRenderer = 1 << 12;

    private DrawCommand[] commands = new DrawCommand[256];
    private ulong[] keys = new ulong[256];
    private int[] order = new int[256];
    private SpriteDraw[] sprites = new SpriteDraw[256];
    private TextDraw[] texts = new TextDraw[16];
    private LineVertex[] lineVertices = new LineVertex[256];
    private ParticleDraw[] particles = new ParticleDraw[256];
    private MeshVertex[] meshVertices = new MeshVertex[256];
    private int commandCount, spriteCount, textCount, lineVertexCount, particleCount, meshVertexCount;
    private ulong currentOwner;
    private int currentSub;
    private bool screenSpace;
    private ulong screenSequence;
    private bool clipped;
    private Rect clip;

    public int CommandCount => commandCount;

    public ReadOnlySpan<DrawCommand> Commands => commands.AsSpan(0, commandCount);

    /// <summary>Command indices in drawing order; valid after <see cref="Sort"/>.</summary>
    public ReadOnlySpan<int> Order => order.AsSpan(0, commandCount);

    public ReadOnlySpan<SpriteDraw> Sprites => sprites.AsSpan(0, spriteCount);

    public ReadOnlySpan<TextDraw> Texts => texts.AsSpan(0, textCount);

    public ReadOnlySpan<LineVertex> LineVertices => lineVertices.AsSpan(0, lineVertexCount);

    public ReadOnlySpan<ParticleDraw> Particles => particles.AsSpan(0, particleCount);

    public ReadOnlySpan<MeshVertex> MeshVertices => meshVertices.AsSpan(0, meshVertexCount);

    /// <summary>The sorting layer set; the host may read it to name layers in a debug view.</summary>
    public SortingLayers? Layers { get; internal set; }

    public void Clear()
    {
        commandCount = spriteCount = textCount = lineVertexCount = particleCount = meshVertexCount = 0;
        currentOwner = 0;
        currentSub = 0;
        screenSpace = false;
        screenSequence = 0;
        clipped = false;
    }

    /// <summary>Starts the commands of one renderer; <paramref name="tieBreak"/> orders renderers that share layer and order.</summary>
    internal void BeginOwner(long tieBreak)
    {
        currentOwner = (ulong)tieBreak & 0x3FFF_FFFF;
        currentSub = 0;
    }

    /// <summary>Commands added from here on are in screen pixels and drawn after the world, in the order added.</summary>
    internal void BeginScreenSpace() => screenSpace = true;

    /// <summary>Commands added from here on are in world units again (a world-space canvas).</summary>
    internal void EndScreenSpace() => screenSpace = false;

    /// <summary>Clips the commands added from here on to <paramref name="screenRect"/> (pixels, origin top left); null stops clipping.</summary>
    internal void SetClip(Rect? screenRect)
    {
        clipped = screenRect.HasValue;
        clip = screenRect.GetValueOrDefault();
    }

    public void AddSprite(in SpriteDraw sprite, int layer, int orderInLayer, MaterialKind material = MaterialKind.Alpha) =>
        NextSprite(sprite.Sprite, layer, orderInLayer, material) = sprite;

    /// <summary>Adds a sprite command and returns its entry to fill in place (its <see cref="SpriteDraw.Sprite"/> is set).</summary>
    internal ref SpriteDraw NextSprite(Sprite sprite, int layer, int orderInLayer, MaterialKind material)
    {
        if (spriteCount == sprites.Length) Array.Resize(ref sprites, sprites.Length * 2);
        AddCommand(DrawKind.Sprite, material, layer, orderInLayer, spriteCount, 1, sprite);
        ref var entry = ref sprites[spriteCount++];
        entry.Sprite = sprite;
        return ref entry;
    }

    /// <summary>
    /// One renderer's single sprite from its cached inputs: the same command, key and entry as
    /// <see cref="BeginOwner"/> followed by <see cref="NextSprite"/>, with the key (<see cref="OwnerKey"/>) made once.
    /// </summary>
    internal void AddOwnedSprite(in SpriteFacts facts, in Matrix3x2 world, int layer, int orderInLayer, MaterialKind material, long tieBreak, ulong key)
    {
        if (screenSpace)
        {
            BeginOwner(tieBreak);
            facts.WriteTo(ref NextSprite(facts.Sprite, layer, orderInLayer, material), world);
            return;
        }
        if (spriteCount == sprites.Length) Array.Resize(ref sprites, sprites.Length * 2);
        currentOwner = (ulong)tieBreak & 0x3FFF_FFFF;
        currentSub = 1;
        Push(new DrawCommand
        {
            Kind = DrawKind.Sprite,
            Material = material,
            Layer = layer,
            Order = orderInLayer,
            First = spriteCount,
            Count = 1,
            Sprite = facts.Sprite,
            Space = DrawSpace.World,
            Clipped = clipped,
            Clip = clip,
        }, key);
        facts.WriteTo(ref sprites[spriteCount++], world);
    }

    /// <summary>The sort key at <paramref name="position"/>: of that command before <see cref="Sort"/>, of the one drawn there after it.</summary>
    internal ulong KeyAt(int position) => keys[position];

    /// <summary>The world key of a renderer's first command.</summary>
    internal static ulong OwnerKey(int layer, int orderInLayer, long tieBreak) => Key(layer, orderInLayer, (ulong)tieBreak & 0x3FFF_FFFF, 0);

    public void AddText(in TextDraw text, int layer, int orderInLayer)
    {
        if (textCount == texts.Length) Array.Resize(ref texts, texts.Length * 2);
        texts[textCount] = text;
        AddCommand(DrawKind.Text, MaterialKind.Alpha, layer, orderInLayer, textCount, 1, null);
        textCount++;
    }

    /// <summary>Reserves a line strip of <paramref name="count"/> points and returns them to fill in.</summary>
    public Span<LineVertex> AddLine(int count, int layer, int orderInLayer, MaterialKind material = MaterialKind.Alpha, Sprite? texture = null)
    {
        if (count < 2) return Span<LineVertex>.Empty;
        EnsureCapacity(ref lineVertices, lineVertexCount + count);
        AddCommand(DrawKind.Line, material, layer, orderInLayer, lineVertexCount, count, texture);
        var span = lineVertices.AsSpan(lineVertexCount, count);
        lineVertexCount += count;
        return span;
    }

    /// <summary>Reserves <paramref name="count"/> particles and returns them to fill in.</summary>
    public Span<ParticleDraw> AddParticles(int count, int layer, int orderInLayer, MaterialKind material = MaterialKind.Alpha, Sprite? texture = null)
    {
        if (count <= 0) return Span<ParticleDraw>.Empty;
        EnsureCapacity(ref particles, particleCount + count);
        AddCommand(DrawKind.Particles, material, layer, orderInLayer, particleCount, count, texture);
        var span = particles.AsSpan(particleCount, count);
        particleCount += count;
        return span;
    }

    /// <summary>Reserves <paramref name="quadCount"/> quads (four corners each: top left, top right, bottom left, bottom right) to fill in.</summary>
    public Span<MeshVertex> AddMesh(int quadCount, int layer, int orderInLayer, MaterialKind material = MaterialKind.Alpha, Sprite? texture = null)
    {
        if (quadCount <= 0) return Span<MeshVertex>.Empty;
        int count = quadCount * 4;
        EnsureCapacity(ref meshVertices, meshVertexCount + count);
        AddCommand(DrawKind.Mesh, material, layer, orderInLayer, meshVertexCount, count, texture);
        var span = meshVertices.AsSpan(meshVertexCount, count);
        meshVertexCount += count;
        return span;
    }

    /// <summary>Fills <see cref="Order"/>: back to front by layer, order in layer, renderer and submission.</summary>
    public void Sort()
    {
        int n = commandCount;
        bool sorted = true;
        // Renderers are gathered in creation order and submit in order, so the low part of the keys (renderer and
        // submission) mostly rises through the world commands, as the sequence does through the screen ones.
        bool lowRises = true;
        ulong lastWorld = 0, lastScreen = 0;
        for (int i = 0; i < n; i++)
        {
            order[i] = i;
            ulong k = keys[i];
            if (i > 0 && keys[i - 1] > k) sorted = false;
            ulong low = k & LowMask;
            ref ulong last = ref (k & ScreenBit) != 0 ? ref lastScreen : ref lastWorld;
            if (low < last) lowRises = false;
            last = low;
        }
        if (sorted) return;
        if (n < RadixThreshold) Array.Sort(keys, order, 0, n);
        // Then a stable sort on the bytes above it alone gives the same order as one on the whole key.
        else RadixSort(n, lowRises ? LowBytes : 0);
    }

    // Renderer and submission: the 42 bits below the order in layer.
    private const ulong LowMask = (1UL << 42) - 1;
    // Whole bytes of the low part, which a stable sort may leave alone when it already rises.
    private const int LowBytes = 5;

    private const int RadixThreshold = 128;
    private ulong[] keyScratch = new ulong[256];
    private int[] orderScratch = new int[256];
    private readonly int[] histograms = new int[8 * 256];

    // Least significant byte first, stable; a byte all keys share (most of them: a frame has few layers, orders and
    // submissions per renderer) costs its counting pass only.
    private void RadixSort(int n, int firstByte)
    {
        if (keyScratch.Length < n)
        {
            keyScratch = new ulong[keys.Length];
            orderScratch = new int[keys.Length];
        }
        var counts = histograms.AsSpan();
        counts.Clear();
        var src = keys.AsSpan(0, n);
        for (int i = 0; i < src.Length; i++)
        {
            ulong k = src[i];
            for (int b = firstByte; b < 8; b++) counts[(b << 8) | (int)((k >> (b << 3)) & 0xFF)]++;
        }
        ulong[] fromKeys = keys, toKeys = keyScratch;
        int[] fromOrder = order, toOrder = orderScratch;
        for (int b = firstByte; b < 8; b++)
        {
            var c = counts.Slice(b << 8, 256);
            int firstDigit = (int)((fromKeys[0] >> (b << 3)) & 0xFF);
            if (c[firstDigit] == n) continue;
            int sum = 0;
            for (int d = 0; d < 256; d++)
            {
                int v = c[d];
                c[d] = sum;
                sum += v;
            }
            int shift = b << 3;
            for (int i = 0; i < n; i++)
            {
                ulong k = fromKeys[i];
                int at = c[(int)((k >> shift) & 0xFF)]++;
                toKeys[at] = k;
                toOrder[at] = fromOrder[i];
            }
            (fromKeys, toKeys) = (toKeys, fromKeys);
            (fromOrder, toOrder) = (toOrder, fromOrder);
        }
        if (!ReferenceEquals(fromKeys, keys))
        {
            Array.Copy(fromKeys, keys, n);
            Array.Copy(fromOrder, order, n);
        }
    }

    private void AddCommand(DrawKind kind, MaterialKind material, int layer, int orderInLayer, int first, int count, Sprite? sprite)
    {
        ulong key;
        if (screenSpace)
        {
            key = ScreenBit | screenSequence++;
        }
        else
        {
            key = Key(layer, orderInLayer, currentOwner, currentSub);
            if (currentSub < MaxSubmissionsPerRenderer - 1) currentSub++;
        }
        Push(new DrawCommand
        {
            Kind = kind,
            Material = material,
            Layer = layer,
            Order = orderInLayer,
            First = first,
            Count = count,
            Sprite = sprite,
            Space = screenSpace ? DrawSpace.Screen : DrawSpace.World,
            Clipped = clipped,
            Clip = clip,
        }, key);
    }

    private void Push(in DrawCommand command, ulong key)
    {
        if (commandCount == commands.Length)
        {
            int n = commands.Length * 2;
            Array.Resize(ref commands, n);
            Array.Resize(ref keys, n);
            Array.Resize(ref order, n);
        }
        commands[commandCount] = command;
        keys[commandCount++] = key;
    }

    private const ulong ScreenBit = 1UL << 63;

    // World: 5 bits of layer, 16 of order in layer, 30 of renderer creation order, 12 of submission within the
    // renderer. Screen: the top bit, then the order of submission.
    private static ulong Key(int layer, int orderInLayer, ulong owner, int sub)
    {
        ulong l = (ulong)Math.Clamp(layer, 0, 31);
        ulong o = (ulong)(Math.Clamp(orderInLayer, short.MinValue, short.MaxValue) - short.MinValue);
        return (l << 58) | (o << 42) | (owner << 12) | (uint)sub;
    }

    private static void EnsureCapacity<T>(ref T[] array, int needed)
    {
        if (needed <= array.Length) return;
        int n = array.Length;
        while (n < needed) n *= 2;
        Array.Resize(ref array, n);
    }
}
