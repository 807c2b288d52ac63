using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Particles;

/// <summary>
/// A CPU particle emitter: rate and burst emission over a (looping) duration, random start values, colour and
/// size over life, gravity and drag, drawn as camera-facing quads by a renderer on a child object. All particle
/// and mesh arrays are sized once for <see cref="MaxParticles"/>, so a playing system allocates nothing per frame.
/// </summary>
public sealed class ParticleSystem : Component
{
    /// <summary>Name of the child object that carries the particles' mesh renderer.</summary>
    public const string RendererChildName = "Particles Renderer";

    private const float GravityAcceleration = 9.81f;

    private Particle[]? _particles;
    private Mesh? _mesh;
    private Material? _material;
    private MeshRenderer? _renderer;
    private int _count;
    private int _writtenQuads;
    private bool _playing;
    private bool _playOnWake;
    private float _time;
    private float _emitCarry;
    private int _nextBurst;

    /// <summary>Size of the preallocated particle and mesh arrays; read when the system is created.</summary>
    public int MaxParticles { get; set; } = 100;

    /// <summary>Length of one emission cycle in seconds.</summary>
    public float Duration { get; set; } = 1f;

    public bool Looping { get; set; }

    public bool PlayOnAwake { get; set; }

    /// <summary>Particles per second while playing.</summary>
    public float EmissionRate { get; set; }

    /// <summary>Bursts by time into the cycle; sorted when the system is created.</summary>
    public ParticleBurst[] Bursts { get; set; } = [];

    public MinMax StartLifetime { get; set; } = 1f;

    public MinMax StartSpeed { get; set; } = 1f;

    public MinMax StartSize { get; set; } = 0.1f;

    /// <summary>Start rotation of the quad in degrees around the view axis.</summary>
    public MinMax StartRotation { get; set; } = 0f;

    /// <summary>Spin in degrees per second.</summary>
    public MinMax AngularVelocity { get; set; } = 0f;

    public Color StartColor { get; set; } = Color.White;

    /// <summary>When set, each particle takes one of these colours at random instead of <see cref="StartColor"/>.</summary>
    public Color[]? StartColorPalette { get; set; }

    /// <summary>Multiplies the start colour over the particle's life; none keeps it.</summary>
    public ColorGradient? ColorOverLife { get; set; }

    /// <summary>Size multiplier at birth and at death, interpolated linearly.</summary>
    public float SizeOverLifeStart { get; set; } = 1f;

    public float SizeOverLifeEnd { get; set; } = 1f;

    /// <summary>Multiple of standard gravity pulling particles down the world y axis.</summary>
    public float GravityModifier { get; set; }

    /// <summary>Fraction of speed lost per second (air resistance of confetti and dust).</summary>
    public float Drag { get; set; }

    public ParticleShape Shape { get; set; } = ParticleShape.Point;

    public float ShapeRadius { get; set; }

    /// <summary>Half-angle in degrees of the cone shape.</summary>
    public float ConeAngle { get; set; } = 25f;

    public Vector3 BoxSize { get; set; } = Vector3.One;

    public SimulationSpace Space { get; set; } = SimulationSpace.World;

    public ParticleRenderMode RenderMode { get; set; } = ParticleRenderMode.Billboard;

    /// <summary>In stretched mode, extra length per unit of speed.</summary>
    public float StretchFactor { get; set; } = 0.05f;

    /// <summary>Radians per second at which a billboard seems to flip over (paper confetti); 0 keeps it flat.</summary>
    public float FlutterSpeed { get; set; }

    /// <summary>Texture of one particle; a soft dot when none.</summary>
    public Texture2D? Texture { get; set; }

    /// <summary>True while the system emits (playing and its duration not run out).</summary>
    public bool IsPlaying => _playing;

    /// <summary>True while it emits or any particle still lives (the component itself may be alive without either).</summary>
    public bool IsEffectAlive => _playing || _count > 0;

    public int ParticleCount => _count;

    /// <summary>Seconds into the current cycle.</summary>
    public float CycleTime => _time;

    /// <summary>The material the particles are drawn with (made when the system is created).</summary>
    public Material? Material => _material;

    public Mesh? Mesh => _mesh;

    protected internal override void Awake()
    {
        // A clone shares its template's references; every live system gets its own buffers and mesh.
        int max = Math.Clamp(MaxParticles, 1, ushort.MaxValue / 4);
        MaxParticles = max;
        _particles = new Particle[max];
        _mesh = ParticleMeshWriter.CreateMesh(max);
        _material = new Material(Color.White, "particles")
        {
            Unlit = true,
            ForceTransparent = true,
            DoubleSided = true,
            MainTexture = Texture ?? ParticleTextures.SoftDot(),
        };
        Bursts = Bursts.OrderBy(b => b.Time).ToArray();
        _count = 0;
        _writtenQuads = 0;
        _renderer = FindOrCreateRenderer();
        _renderer.Mesh = _mesh;
        _renderer.Material = _material;
        _renderer.Enabled = false;
        if (PlayOnAwake || _playOnWake) Play();
    }

    protected internal override void OnDisable()
    {
        // A system switched off (an effect parked in its pool) keeps no stale particles.
        _playing = false;
        Clear();
    }

    /// <summary>Starts emitting from the beginning of the cycle; a system already playing goes on.</summary>
    public void Play()
    {
        if (!awoken)
        {
            _playOnWake = true;
            return;
        }

        if (_playing) return;
        _playing = true;
        _time = 0f;
        _emitCarry = 0f;
        _nextBurst = 0;
        FireBursts(0f);
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/> removes them.</summary>
    public void Stop(bool clear = false)
    {
        _playOnWake = false;
        _playing = false;
        if (clear) Clear();
    }

    /// <summary>Removes every live particle at once.</summary>
    public void Clear()
    {
        _count = 0;
    }

    /// <summary>Emits up to <paramref name="count"/> particles now, whether or not the system plays.</summary>
    public void Emit(int count)
    {
        if (_particles is null) return;
        for (int i = 0; i < count && _count < _particles.Length; i++) Spawn();
    }

    protected internal override void Update() => Simulate(Time.DeltaTime);

    protected internal override void LateUpdate()
    {
        if (_mesh is null || _particles is null || _renderer is null) return;
        if (_count == 0 && _writtenQuads == 0) return;
        var cam = Camera.Main;
        var view = cam is not null ? ParticleView.FromCamera(cam.Transform) : ParticleView.Default;
        _writtenQuads = ParticleMeshWriter.Write(this, _mesh, _particles, _count, _writtenQuads, view);
        _renderer.Enabled = _count > 0;
    }

    /// <summary>Advances emission and every particle by <paramref name="dt"/> seconds.</summary>
    public void Simulate(float dt)
    {
        if (_particles is null || dt <= 0f) return;
        if (_playing) AdvanceEmission(dt);
        var gravity = new Vector3(0f, -GravityAcceleration * GravityModifier, 0f);
        if (Space == SimulationSpace.Local && GravityModifier != 0f) gravity = Transform.InverseTransformDirection(gravity);
        float keep = Math.Clamp(1f - Drag * dt, 0f, 1f);
        for (int i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            p.age += dt;
            if (p.age >= p.lifetime)
            {
                _particles[i] = _particles[_count - 1];
                _count--;
                i--;
                continue;
            }

            p.velocity = (p.velocity + gravity * dt) * keep;
            p.position += p.velocity * dt;
            p.rotation += p.angularVelocity * dt;
        }
    }

    internal Color ColorAt(in Particle p)
    {
        var c = p.color;
        return ColorOverLife is null ? c : c * ColorOverLife.Evaluate(p.age / p.lifetime);
    }

    internal float SizeAt(in Particle p)
    {
        float t = p.age / p.lifetime;
        return p.size * (SizeOverLifeStart + (SizeOverLifeEnd - SizeOverLifeStart) * t);
    }

    private void AdvanceEmission(float dt)
    {
        float duration = Math.Max(Duration, 1e-3f);
        float before = _time;
        _time += dt;
        while (true)
        {
            float end = Math.Min(_time, duration);
            FireBursts(end);
            _emitCarry += EmissionRate * (end - before);
            int n = (int)_emitCarry;
            _emitCarry -= n;
            Emit(n);
            if (_time < duration) break;
            if (!Looping)
            {
                _playing = false;
                break;
            }

            _time -= duration;
            before = 0f;
            _nextBurst = 0;
            FireBursts(0f);
        }
    }

    private void FireBursts(float untilTime)
    {
        var bursts = Bursts;
        while (_nextBurst < bursts.Length && bursts[_nextBurst].Time <= untilTime)
        {
            Emit(bursts[_nextBurst].Count);
            _nextBurst++;
        }
    }

    private void Spawn()
    {
        ParticleShapes.Sample(Shape, ShapeRadius, ConeAngle, BoxSize, out var position, out var direction);
        var velocity = direction * StartSpeed.Sample();
        if (Space == SimulationSpace.World)
        {
            position = Transform.TransformPoint(position);
            velocity = Transform.TransformDirection(velocity);
        }

        var palette = StartColorPalette;
        ref var p = ref _particles![_count++];
        p.position = position;
        p.velocity = velocity;
        p.age = 0f;
        p.lifetime = Math.Max(StartLifetime.Sample(), 1e-3f);
        p.size = StartSize.Sample();
        p.rotation = StartRotation.Sample() * (MathF.PI / 180f);
        p.angularVelocity = AngularVelocity.Sample() * (MathF.PI / 180f);
        p.phase = FlutterSpeed != 0f ? Rng.Range(0f, MathF.Tau) : 0f;
        p.color = palette is { Length: > 0 } ? palette[Rng.Range(0, palette.Length)] : StartColor;
    }

    private MeshRenderer FindOrCreateRenderer()
    {
        foreach (var child in Transform.Children)
        {
            if (child.SceneObject.Name == RendererChildName && child.SceneObject.GetComponent<MeshRenderer>() is { } existing) return existing;
        }

        var obj = SceneObject.AddChild(RendererChildName);
        obj.Layer = SceneObject.Layer;
        return obj.AddComponent<MeshRenderer>();
    }
}
