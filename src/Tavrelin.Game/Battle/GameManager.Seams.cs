namespace Tavrelin.Game.Battle;

// SEAM: the battle's own members, until its scene lands.
// An enemy is a node under gameCanvas, tagged "enemy", whose position is its feet. It carries Enemy, MonsterController and a
// Hitbox; its child is the Model, which carries TestAnimation. Every canvas is in stage coordinates.
// The battle registers ObjectPooler's "rune" and "lightningBolt" itself, and no other tag.
public sealed partial class GameManager
{
    public Node gameCanvas { get; } = new();
    public Node damageTextCanvas { get; } = new();
    public Node targetPoint { get; } = new();
    public Node miniChestIcon { get; } = new();
    public Node transparentPanel { get; } = new();
    public Node elementAdvantageDialog { get; } = new();
    public Label coinText { get; } = new(new TextStyle(30, Color.White));

    public static Sprite? GetElementSprite(string? element) => null;

    public static Sprite? GetEnemySkillIcon(string? type) => null;

    public IEnumerable<Wait> EnemyAttack(MonsterController m, int damageToDeal) => [];

    public void EnemyToAttack(MonsterController m, int damageToDeal) { }

    public void DealDamageAbility(MonsterController m, string vfx, int damage, bool isTargetAll, bool ignoreDefense, BuffData? buff) { }

    public void DealDamageToPlayer(int damage, string attacker) { }

    public void Heal(int point) { }

    public void HealAllEnemiesEffect() { }

    public void PlaySelfDestructEffect(MonsterController m) { }

    public void ResetCooldown(MonsterController m) { }

    public void SearchNewEnemy() { }

    public void DropItem(string type, Vector2 position) { }

    public void AddCoins(int amount) { }

    public void AddChest(Vector2 position) { }
}

// SEAM
public sealed partial class BoardManager
{
    public List<Board> board { get; } = [];

    public int GetAttackOfElement(string element) => 0;

    public void SpawnBuffIcon(string shortCode, int turn, MonsterController m, string element) { }

    public void UpdateBuffsTurn(int turn, MonsterController m) { }

    public void MoveProjectileComplete(Projectile projectile) { }
}

// SEAM
public sealed class Rune : Node
{
    public string element = "";
    public bool isEnchanted, isExploded, isFrozen, isPrisoned, isBoxed, isBomb;

    public void SwitchRuneType(string toRune) => element = toRune;
}
