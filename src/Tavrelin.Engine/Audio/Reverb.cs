namespace Tavrelin.Engine;

/// <summary>A small warm room for one speaker: damped echoes side by side, then smeared by two all-pass delays.</summary>
sealed class Reverb(int spread)
{
    /// <summary>How long the room rings before it is too faint to hear.</summary>
    public const double Seconds = 1.2;

    const float Feedback = 0.8f;
    const float Brightness = 0.55f;
    readonly float[][] echoes = [.. new[] { 1153, 1277, 1381, 1499, 1607, 1721 }.Select(n => new float[n + spread])];
    readonly float[][] smears = [new float[241 + spread], new float[587 + spread]];
    readonly float[] damped = new float[6];
    int position;

    public float Next(float input)
    {
        float output = 0;
        for (int i = 0; i < echoes.Length; i++)
        {
            ref float cell = ref echoes[i][position % echoes[i].Length];
            output += cell;
            damped[i] += (cell - damped[i]) * Brightness;
            cell = input + damped[i] * Feedback;
        }

        foreach (float[] smear in smears)
        {
            ref float cell = ref smear[position % smear.Length];
            float delayed = cell;
            cell = output + delayed * 0.5f;
            output = delayed - cell * 0.5f;
        }

        position++;
        return output * 0.25f;
    }
}
