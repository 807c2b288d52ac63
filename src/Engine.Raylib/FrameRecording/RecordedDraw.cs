using System.Numerics;
using Raylib_cs;

namespace Engine.Raylib.FrameRecording;

/// <summary>
/// One raylib draw of a recorded frame: the uploaded mesh, the shader and its per-draw uniforms, the material's
/// colour and texture, and the matrices as raylib takes them (one for a single draw, several for an instanced one).
/// </summary>
public sealed record RecordedDraw(
    Mesh Mesh,
    Shader Shader,
    Color Color,
    Texture2D Texture,
    Vector4 UvTransform,
    Vector4 Surface,
    Vector4 Emission,
    bool DoubleSided,
    bool Instanced,
    Matrix4x4[] Transforms);
