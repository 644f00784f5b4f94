namespace Tavrelin.Game.Battle;

/// <summary>Where the enemies of a wave stand and how large they are. In field units, the front row has y = 2.</summary>
public static class EnemyPlaces
{
    static readonly float[] Wedge = [3.1f, 2.55f, 2, 2.55f, 3.1f], Arch = [2, 2.55f, 3.1f, 2.55f, 2];
    static readonly float[] TwoInFront = [2.8f, 2, 2.8f, 2, 2.8f], ThreeInFront = [2, 2.8f, 2, 2.8f, 2];

    public static Vector2[] ForStage(int count, Random random) => count switch
    {
        1 => [new(0, 2)],
        2 => [new(-1.5f, 2.1f), new(1.5f, 2.1f)],
        3 => Places([-1.7f, 0, 1.7f], random.Pick<float[]>([[2.7f, 2, 2.7f], [2, 2.7f, 2]])),
        4 => Places([-1.9f, -0.7f, 0.7f, 1.9f], random.Pick<float[]>([[2.8f, 2, 2, 2.8f], [2, 2.8f, 2.8f, 2]])),
        5 => FivePlaces(random.Pick([Wedge, Arch, TwoInFront, ThreeInFront])),
        _ => FivePlaces(Wedge),
    };

    public static Vector2[] GetPositionSetByFormation(string formation) => FivePlaces(formation switch
    {
        "f2b3" => TwoInFront,
        "f4b1" => Arch,
        "f1b4" => Wedge,
        _ => ThreeInFront,
    });

    public static float ScaleFor(int count) => count switch { 1 => 1.2f, 2 => 1, 3 => 0.8f, _ => 0.6f };

    /// <summary>The ground is seen at a slant, so depth takes less room on the stage than width.</summary>
    public static Vector2 ToStage(Vector2 place) => new(place.X * WorldScale.Unit, 200 + (place.Y - 2) * 100);

    static Vector2[] FivePlaces(float[] ys) => Places([-2, -1, 0, 1, 2], ys);

    static Vector2[] Places(float[] xs, float[] ys) => [.. xs.Zip(ys, (x, y) => new Vector2(x, y))];
}
