/*
 * Lets a test drive a humanoid's glass jump without a bridge room. The test sets each glass's
 * safety and anyoneAlive beforehand, and afterwards compares calls, which keeps the requests in
 * the order they came.
 */
using System.Numerics;
using Game.Character;

namespace Game.Tests.Character;

/// <summary>A glass bridge of blocks along z, two glasses each, that records what the jumping humanoid asks of it.</summary>
public sealed class FakeBridge : IGlassBridge
{
    public readonly List<FakeGlass[]> blocks = new();
    public readonly List<string> calls = new();
    public bool anyoneAlive = true;

    public FakeBridge(int blockCount, float spacing = 3f, float height = 0.05f)
    {
        for (int i = 0; i < blockCount; i++)
        {
            // Using i + 1 puts block 0 one spacing ahead of a humanoid at z = 0. Index 0 is the
            // glass at x = -1, index 1 the one at x = 1.
            blocks.Add([new FakeGlass(new Vector3(-1, height, (i + 1) * spacing)), new FakeGlass(new Vector3(1, height, (i + 1) * spacing))]);
        }
    }

    public bool HasBlock(int block) => block >= 0 && block < blocks.Count;

    /// <summary>
    /// Out-of-range blocks and indexes, negative ones included, give null instead of throwing.
    /// </summary>
    public IGlassPanel? GetGlass(int block, int index) =>
        HasBlock(block) && index >= 0 && index < blocks[block].Length ? blocks[block][index] : null;

    public void OnWin() => calls.Add("win");

    public void OnLose() => calls.Add("lose");

    public bool AnyoneAlive() => anyoneAlive;

    public void PassControlToSurvivor() => calls.Add("pass");

    public void SetJumpButtonsVisible(bool visible) => calls.Add(visible ? "buttons shown" : "buttons hidden");

    public void PlayFailSound(int genderIndex) => calls.Add("fail sound " + genderIndex);
}
