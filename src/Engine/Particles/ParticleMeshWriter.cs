/*
 * Turns a particle system's live particles into camera-facing quads in one fixed-size mesh.
 * CreateMesh runs once per system and lays down the texture coordinates and indices, which stay
 * the same afterwards. Write then runs from the system's LateUpdate and refills positions, normals
 * and colours in place, so no arrays are allocated per frame. The count it returns must come back
 * as previouslyWritten on the next call, because that is how it knows which quads still hold old
 * particles.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Particles;

/// <summary>Builds and refills the quad mesh of a particle system: four vertices per particle, dead ones collapsed.</summary>
internal static class ParticleMeshWriter
{
    /// <summary>
    /// Indices are 16-bit, so maxParticles must not exceed 16383 (65532 vertices, last index
    /// 65531); ParticleSystem.Awake clamps to that before calling. Positions start at zero, so
    /// unwritten quads have no area.
    /// </summary>
    public static Mesh CreateMesh(int maxParticles)
    {
        int vertices = maxParticles * 4;
        var positions = new Vector3[vertices];
        var normals = new Vector3[vertices];
        var uvs = new Vector2[vertices];
        var colors = new Color[vertices];
        var indices = new ushort[maxParticles * 6];
        for (int q = 0; q < maxParticles; q++)
        {
            int v = q * 4;
            uvs[v] = new Vector2(0f, 1f);
            uvs[v + 1] = new Vector2(1f, 1f);
            uvs[v + 2] = new Vector2(1f, 0f);
            uvs[v + 3] = new Vector2(0f, 0f);

            // Corners run bottom-left, bottom-right, top-right, top-left as seen by the camera, so both
            // triangles face it in the left-handed world.
            int i = q * 6;
            indices[i] = (ushort)v;
            indices[i + 1] = (ushort)(v + 1);
            indices[i + 2] = (ushort)(v + 2);
            indices[i + 3] = (ushort)v;
            indices[i + 4] = (ushort)(v + 2);
            indices[i + 5] = (ushort)(v + 3);
        }

        return new Mesh("particles", positions, normals, uvs, indices, colors);
    }

    /// <summary>Writes the live particles in the renderer's local frame; returns the number of quads written.</summary>
    public static int Write(ParticleSystem system, Mesh mesh, Particle[] particles, int count, int previouslyWritten, in ParticleView view)
    {
        // Quads are built in world space, where the camera's axes are, and each corner is then
        // taken back through the inverse. Local-space particles are therefore brought to world
        // first.
        var localToWorld = system.Transform.LocalToWorld;
        Matrix4x4.Invert(localToWorld, out var worldToLocal);
        bool world = system.Space == SimulationSpace.World;
        bool stretched = system.RenderMode == ParticleRenderMode.Stretched;
        var positions = mesh.Positions;
        var normals = mesh.Normals;
        var colors = mesh.Colors!;
        var facing = -view.Forward;

        for (int q = 0; q < count; q++)
        {
            ref readonly var p = ref particles[q];
            var centre = world ? p.position : Vector3.Transform(p.position, localToWorld);
            float half = system.SizeAt(p) * 0.5f;
            Vector3 right, up;
            // A particle with almost no on-screen motion has no direction to stretch along, so it
            // falls through to the billboard branch. Rotation and flutter act only there.
            if (stretched && TryStretch(p, view, world ? p.velocity : Vector3.TransformNormal(p.velocity, localToWorld), half, system.StretchFactor, out right, out up))
            {
                // Axes already scaled.
            }
            else
            {
                float cos = MathF.Cos(p.rotation);
                float sin = MathF.Sin(p.rotation);
                // Fluttering squashes one side with the turn of the sheet, never to nothing.
                float flip = system.FlutterSpeed != 0f ? 0.15f + 0.85f * MathF.Abs(MathF.Cos(p.age * system.FlutterSpeed + p.phase)) : 1f;
                right = (view.Right * cos + view.Up * sin) * half;
                up = (view.Up * cos - view.Right * sin) * (half * flip);
            }

            int v = q * 4;
            positions[v] = Vector3.Transform(centre - right - up, worldToLocal);
            positions[v + 1] = Vector3.Transform(centre + right - up, worldToLocal);
            positions[v + 2] = Vector3.Transform(centre + right + up, worldToLocal);
            positions[v + 3] = Vector3.Transform(centre - right + up, worldToLocal);
            var n = Vector3.TransformNormal(facing, worldToLocal);
            var c = system.ColorAt(p);
            for (int k = 0; k < 4; k++)
            {
                normals[v + k] = n;
                colors[v + k] = c;
            }
        }

        // Live particles fill the front of the array, so only quads between the new and the
        // previous count are stale. With 10 written before and 7 now, quads 7 to 9 collapse to a
        // point; later ones are collapsed already.
        for (int q = count; q < previouslyWritten; q++)
        {
            int v = q * 4;
            for (int k = 0; k < 4; k++)
            {
                positions[v + k] = Vector3.Zero;
                colors[v + k] = Color.Clear;
            }
        }

        mesh.MarkChanged();
        return count;
    }

    /// <summary>
    /// Drops the part of the velocity along the view, then aligns up with the rest and right across
    /// it. Size 0.1 (half 0.05), speed 10 and factor 0.05 give an up of 0.05 + 0.25 = 0.3, so a
    /// quad 0.6 long and 0.1 wide.
    /// </summary>
    private static bool TryStretch(in Particle p, in ParticleView view, Vector3 velocity, float half, float factor, out Vector3 right, out Vector3 up)
    {
        var onScreen = velocity - Vector3.Dot(velocity, view.Forward) * view.Forward;
        float speed = onScreen.Length();
        if (speed < 1e-4f)
        {
            right = up = default;
            return false;
        }

        up = onScreen / speed;
        right = Vector3.Normalize(Vector3.Cross(view.Forward, up));
        up *= half + speed * factor * 0.5f;
        right *= half;
        return true;
    }
}
