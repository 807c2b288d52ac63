using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>One compiled variant of the scene shader with the locations of its uniforms.</summary>
internal sealed unsafe class LitShader : IDisposable
{
    private readonly int _lightDirection;
    private readonly int _lightColor;
    private readonly int _ambientColor;
    private readonly int _uvTransform;
    private readonly int _surface;
    private readonly int _cameraPosition;
    private readonly int _fogColor;
    private readonly int _fogRange;
    private readonly int _emission;
    private Vector4 _lastUv = new(float.NaN);
    private Vector4 _lastSurface = new(float.NaN);
    private Vector4 _lastEmission = new(float.NaN);

    public LitShader(bool instanced, bool textured)
    {
        Instanced = instanced;
        Shader = RL.LoadShaderFromMemory(LitShaderSource.VertexVariant(instanced), LitShaderSource.FragmentVariant(textured));
        if (!RL.IsShaderValid(Shader)) throw new InvalidOperationException($"The {(instanced ? "instanced " : "")}{(textured ? "textured " : "")}scene shader did not compile; see the log above.");
        if (instanced)
        {
            // raylib has no default per-instance matrix attribute; it feeds the one at the model-matrix slot.
            Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = RL.GetShaderLocationAttrib(Shader, "instanceTransform");
        }

        _lightDirection = RL.GetShaderLocation(Shader, "lightDirection");
        _lightColor = RL.GetShaderLocation(Shader, "lightColor");
        _ambientColor = RL.GetShaderLocation(Shader, "ambientColor");
        _uvTransform = RL.GetShaderLocation(Shader, "uvTransform");
        _surface = RL.GetShaderLocation(Shader, "surface");
        _cameraPosition = RL.GetShaderLocation(Shader, "cameraPosition");
        _fogColor = RL.GetShaderLocation(Shader, "fogColor");
        _fogRange = RL.GetShaderLocation(Shader, "fogRange");
        _emission = RL.GetShaderLocation(Shader, "emission");
    }

    public bool Instanced { get; }

    public Shader Shader { get; }

    public void SetFrame(in FrameLighting f)
    {
        Set(_lightDirection, f.LightDirection);
        Set(_lightColor, f.LightColor);
        Set(_ambientColor, f.AmbientColor);
        Set(_cameraPosition, f.CameraPosition);
        Set(_fogColor, f.FogColor);
        Set(_fogRange, f.FogRange);
    }

    /// <summary>Per-material values; skipped when unchanged, since consecutive draws often share them.</summary>
    public void SetSurface(Vector4 uvTransform, Vector4 surface, Vector4 emission)
    {
        if (uvTransform != _lastUv) Set(_uvTransform, _lastUv = uvTransform);
        if (surface != _lastSurface) Set(_surface, _lastSurface = surface);
        if (emission != _lastEmission) Set(_emission, _lastEmission = emission);
    }

    public void Dispose() => RL.UnloadShader(Shader);

    private void Set(int loc, Vector2 v)
    {
        if (loc >= 0) RL.SetShaderValue(Shader, loc, &v, ShaderUniformDataType.Vec2);
    }

    private void Set(int loc, Vector3 v)
    {
        if (loc >= 0) RL.SetShaderValue(Shader, loc, &v, ShaderUniformDataType.Vec3);
    }

    private void Set(int loc, Vector4 v)
    {
        if (loc >= 0) RL.SetShaderValue(Shader, loc, &v, ShaderUniformDataType.Vec4);
    }
}
