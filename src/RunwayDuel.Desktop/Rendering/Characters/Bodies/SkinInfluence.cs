namespace RunwayDuel.Desktop.Rendering.Characters.Bodies;

/// <summary>Up to four bones that move a vertex and their shares, which sum to one; unused slots weigh nothing.</summary>
internal readonly record struct SkinInfluence(byte Bone0, byte Bone1, byte Bone2, byte Bone3, float Weight0, float Weight1, float Weight2, float Weight3)
{
    public const int Slots = 4;

    public static SkinInfluence Single(int bone) => new((byte)bone, 0, 0, 0, 1f, 0f, 0f, 0f);

    public int BoneAt(int slot) => slot switch { 0 => Bone0, 1 => Bone1, 2 => Bone2, _ => Bone3 };

    public float WeightAt(int slot) => slot switch { 0 => Weight0, 1 => Weight1, 2 => Weight2, _ => Weight3 };

    public float Total => Weight0 + Weight1 + Weight2 + Weight3;

    /// <summary>The weight of one bone, over all slots.</summary>
    public float Of(int bone)
    {
        float sum = 0f;
        for (int slot = 0; slot < Slots; slot++)
        {
            sum += BoneAt(slot) == bone ? WeightAt(slot) : 0f;
        }

        return sum;
    }

    /// <summary>The four heaviest bones of a weight per bone, rescaled to sum to one.</summary>
    public static SkinInfluence Strongest(ReadOnlySpan<float> perBone)
    {
        Span<int> bones = stackalloc int[Slots];
        Span<float> weights = stackalloc float[Slots];
        for (int b = 0; b < perBone.Length; b++)
        {
            float w = perBone[b];
            for (int slot = 0; slot < Slots; slot++)
            {
                if (w > weights[slot])
                {
                    for (int move = Slots - 1; move > slot; move--)
                    {
                        weights[move] = weights[move - 1];
                        bones[move] = bones[move - 1];
                    }

                    weights[slot] = w;
                    bones[slot] = b;
                    break;
                }
            }
        }

        float total = weights[0] + weights[1] + weights[2] + weights[3];
        if (total <= 0f)
        {
            return Single(0);
        }

        // Shares too small to see are dropped, so that a vertex deep in a limb follows that limb only.
        for (int slot = 1; slot < Slots; slot++)
        {
            if (weights[slot] < 0.01f * total)
            {
                weights[slot] = 0f;
                bones[slot] = bones[0];
            }
        }

        total = weights[0] + weights[1] + weights[2] + weights[3];
        return new((byte)bones[0], (byte)bones[1], (byte)bones[2], (byte)bones[3], weights[0] / total, weights[1] / total, weights[2] / total, weights[3] / total);
    }

    /// <summary>Adds this influence, scaled by <paramref name="scale"/>, into a weight per bone.</summary>
    public void AddTo(Span<float> perBone, float scale)
    {
        for (int slot = 0; slot < Slots; slot++)
        {
            perBone[BoneAt(slot)] += WeightAt(slot) * scale;
        }
    }
}
