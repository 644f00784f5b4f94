namespace Tavrelin.Game.Battle;

/// <summary>The battle's pooled objects: runes, bolts, shots, numbers and effects.</summary>
static class BattlePool
{
    public static ObjectPooler Create()
    {
        var pooler = new ObjectPooler();
        pooler.itemsToPool[Rune.PoolTag] = () => new Rune();
        pooler.itemsToPool[LightningBolt.PoolTag] = () => new LightningBolt();
        BattleEffects.Stock(pooler);
        return pooler;
    }

    public static T Take<T>(string tag) where T : Node => (T)ObjectPooler.instance.GetPooledObject(tag)!;

    public static T ShowAt<T>(string tag, Vector2 point, Action<T>? prepare = null) where T : Node
    {
        var item = Take<T>(tag);
        item.Position = point;
        prepare?.Invoke(item);
        item.Show();
        return item;
    }

    /// <summary>Plays an effect at a point of the stage. One that the pool does not know is made for the occasion.</summary>
    public static void Play(string effect, Vector2 point, float scale = 1)
    {
        var pooler = ObjectPooler.instance;
        var item = pooler.GetPooledObject(effect) ?? BattleEffects.Spawn(effect, pooler.Node, point);
        item.At(point.X, point.Y).Scaled(scale).Show();
    }
}
