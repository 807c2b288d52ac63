namespace Game.Persistence;

/// <summary>
/// Knuth's subtractive pseudo-random generator (55-entry lag table, modulus 2^31 − 1), written out here
/// because the integrity hash depends on its exact output: stored saves must verify whatever the base
/// library's own generator does in future versions.
/// </summary>
internal struct SubtractiveGenerator
{
    private const int Modulus = int.MaxValue;
    private const int SeedConstant = 161803398;

    private int _inext;
    private int _inextp;
    private unsafe fixed int _table[56];

    public unsafe SubtractiveGenerator(int seed)
    {
        int mj = SeedConstant - seed;
        _table[55] = mj;
        int mk = 1;
        for (int i = 1; i < 55; i++)
        {
            int ii = 21 * i % 55;
            _table[ii] = mk;
            mk = mj - mk;
            if (mk < 0) mk += Modulus;
            mj = _table[ii];
        }

        for (int k = 0; k < 4; k++)
        {
            for (int i = 1; i < 56; i++)
            {
                _table[i] -= _table[1 + (i + 30) % 55];
                if (_table[i] < 0) _table[i] += Modulus;
            }
        }

        _inext = 0;
        _inextp = 21;
    }

    /// <summary>The next number, 0 ≤ r &lt; 2^31 − 1.</summary>
    public unsafe int Next()
    {
        if (++_inext >= 56) _inext = 1;
        if (++_inextp >= 56) _inextp = 1;
        int r = _table[_inext] - _table[_inextp];
        if (r == Modulus) r--;
        if (r < 0) r += Modulus;
        _table[_inext] = r;
        return r;
    }
}
