namespace Tavrelin.Game.Shell;

// SEAM
public static class Initiate
{
    public static void Fade(string scene, Color color, float speed, bool wait) => Stage.Scenes.Load(scene);
}
