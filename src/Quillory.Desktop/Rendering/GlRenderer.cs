using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Quillory.Desktop;

/// <summary>Draws a draw list with the graphics card, as <see cref="SoftwareRenderer"/> does without it.</summary>
internal sealed class GlRenderer(GraphicsDevice device) : IDisposable
{
    private static readonly XnaColor BarColor = new(0x0B, 0x16, 0x38);

    private static readonly VertexDeclaration DrawVertexLayout = new(
        new VertexElement(0, VertexElementFormat.Vector2, VertexElementUsage.Position, 0),
        new VertexElement(8, VertexElementFormat.Vector2, VertexElementUsage.TextureCoordinate, 0),
        new VertexElement(16, VertexElementFormat.Color, VertexElementUsage.Color, 0));

    private readonly BasicEffect effect = new(device) { TextureEnabled = true, VertexColorEnabled = true };
    private readonly RasterizerState clipped = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private readonly TextureCache textures = new(device);
    private DynamicVertexBuffer? vertices;
    private DynamicIndexBuffer? indices;

    // Art is drawn at twice the layout's size. Four texels to a pixel are what plain filtering averages exactly, so
    // the smaller copies are used one step later than usual: sooner, they would only blur. The limit keeps a sprite's
    // neighbours on the page out of it.
    private readonly SamplerState artSampler = new()
    {
        AddressU = TextureAddressMode.Clamp,
        AddressV = TextureAddressMode.Clamp,
        MipMapLevelOfDetailBias = -1,
        MaxMipLevel = TextureCache.SmallerCopies,
    };

    /// <summary>The last picture left out art that was still being read.</summary>
    public bool LeftOutArt { get; private set; }

    /// <summary>Whether all the art that the list draws has been read; what has not is asked for.</summary>
    public bool HasArtFor(DrawList list, Letterbox picture)
    {
        textures.FitArtTo(picture);
        textures.TakeReadArt();
        var hasAll = true;
        foreach (var batch in list.Batches)
            hasAll &= textures.IsReady(batch.Texture);
        return hasAll;
    }

    public void Draw(DrawList list, Letterbox picture)
    {
        LeftOutArt = false;
        textures.FitArtTo(picture);
        device.Clear(BarColor);
        if (list.IndexCount == 0)
            return;

        Upload(list);
        device.Viewport = new Viewport(picture.X, picture.Y, picture.Width, picture.Height);
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = clipped;
        effect.Projection = Matrix.CreateOrthographicOffCenter(0, picture.Width, picture.Height, 0, -1, 1);
        effect.CurrentTechnique.Passes[0].Apply();
        foreach (var batch in list.Batches)
            Draw(batch, picture);
        textures.EndFrame();
    }

    public void Dispose()
    {
        // Mesa's software rasteriser hangs for ever in its teardown, when the display closes, if drawing is still
        // under way: under a heavy load, about one close in fifty.
        Sdl.FinishDrawing();
        textures.Dispose();
        Drop(vertices);
        Drop(indices);
        artSampler.Dispose();
        clipped.Dispose();
        effect.Dispose();
    }

    private void Draw(DrawBatch batch, Letterbox picture)
    {
        var (texture, clip) = (batch.Texture, batch.Clip);
        if (textures.CopyOf(texture) is not { } copy)
        {
            LeftOutArt = true;
            return;
        }

        device.Textures[0] = copy;
        device.SamplerStates[0] =
            texture.Repeats ? SamplerState.LinearWrap : texture.IsArt ? artSampler : SamplerState.LinearClamp;
        device.ScissorRectangle =
            new Rectangle(picture.X + (int)clip.X, picture.Y + (int)clip.Y, (int)clip.Width, (int)clip.Height);
        device.DrawIndexedPrimitives(PrimitiveType.TriangleList, 0, batch.FirstIndex, batch.IndexCount / 3);
    }

    private static long BytesOf(VertexBuffer? buffer) =>
        buffer is null ? 0 : (long)buffer.VertexCount * buffer.VertexDeclaration.VertexStride;

    private static long BytesOf(IndexBuffer? buffer) =>
        buffer is null ? 0 : buffer.IndexCount * (buffer.IndexElementSize == IndexElementSize.ThirtyTwoBits ? 4L : 2L);

    private static void Drop(VertexBuffer? buffer)
    {
        GraphicsMemory.Add(-BytesOf(buffer));
        buffer?.Dispose();
    }

    private static void Drop(IndexBuffer? buffer)
    {
        GraphicsMemory.Add(-BytesOf(buffer));
        buffer?.Dispose();
    }

    private void Upload(DrawList list)
    {
        if (vertices is null || vertices.VertexCount < list.VertexCount)
        {
            Drop(vertices);
            vertices = new DynamicVertexBuffer(device, DrawVertexLayout, list.Vertices.Length, BufferUsage.WriteOnly);
            GraphicsMemory.Add(BytesOf(vertices));
        }

        if (indices is null || indices.IndexCount < list.IndexCount)
        {
            Drop(indices);
            indices = new DynamicIndexBuffer(
                device, IndexElementSize.ThirtyTwoBits, list.Indices.Length, BufferUsage.WriteOnly);
            GraphicsMemory.Add(BytesOf(indices));
        }

        vertices.SetData(list.Vertices, 0, list.VertexCount, SetDataOptions.Discard);
        indices.SetData(list.Indices, 0, list.IndexCount, SetDataOptions.Discard);
        device.SetVertexBuffer(vertices);
        device.Indices = indices;
    }
}
