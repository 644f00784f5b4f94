/*
 * Brings the stage's waves on one after another. EndWave pauses, announces the coming wave through
 * FadeBetweenWave and starts SpawnEnemies, which moves currentWave on and has CreateWave build the
 * hidden enemies. Bars, skill icons, the entry and last the hitboxes follow in timed steps. Two
 * counts are kept apart: enemyCountThisWave holds the places of the wave, while enemyCountOnField
 * holds the enemies really made. The first wave with a living enemy also opens the player's turn.
 */
namespace Tavrelin.Game.Battle;

// How each wave is announced and brought onto the field.
public sealed partial class GameManager
{
    const float ModelSize = 380;

    bool isFirstTurnOpened;
    /// <summary>
    /// SpawnEnemies takes it from enemies.Count once the wave is made, not as enemies fall, so that
    /// IsFieldCrowded stays the same during the wave.
    /// </summary>
    int enemyCountOnField;

    /// <summary>The wave's enemies are listed, but have no bars or skills yet.</summary>
    bool isWaveArriving;

    void ShowWaveTitle(int wave) => View.Hud.WaveTitle.Text = WaveName(wave);

    string WaveName(int wave) => $"{Terms.Translate("WAVE")} {wave}/{enemiesData.Count}";

    IEnumerable<Wait> EndWave()
    {
        isTransitionBetweenWave = true;
        yield return Wait.Seconds(2);
        yield return Wait.For(FadeBetweenWave());
        Run(SpawnEnemies());
        isTransitionBetweenWave = false;
    }

    /// <summary>
    /// currentWave still counts the wave just ended, hence the + 1: with three waves and
    /// currentWave at 2, the third is announced as the boss. This is not an iterator, so the sound
    /// plays as soon as it is called.
    /// </summary>
    IEnumerable<Wait> FadeBetweenWave()
    {
        var isBoss = enemiesData.Count > 1 && currentWave + 1 >= enemiesData.Count;
        var text = enemiesData.Count <= 1 ? Terms.Translate("FIGHT!")
            : isBoss ? Terms.Translate("BOSS!")
            : WaveName(currentWave + 1);
        Sounds.PlayEffect2(newWaveSound);
        return View.WaveBanner.Announce(text, isBoss);
    }

    IEnumerable<Wait> SpawnEnemies()
    {
        // With three waves, the call after the third makes this 4 and ends here, before the index
        // below could run past the list.
        if (++currentWave > enemiesData.Count)
            yield break;
        ShowWaveTitle(currentWave);
        CreateWave(enemiesData[currentWave - 1]);
        enemyCountOnField = enemies.Count;
        isWaveArriving = true;
        yield return Wait.Seconds(0.1f);

        enemies.ForEach(GiveHpBar);
        enemies.ForEach(GiveSkill);
        enemies.ForEach(Enter);
        isWaveArriving = false;
        // Outlasts the 0.9 second fade of Enter, so hitboxes come only once the enemies are fully
        // visible.
        yield return Wait.Seconds(1);

        enemies.ForEach(GiveHitbox);
        yield return Wait.Until(() => !isUsingSkill && !RuneBoard.isDroppingRunes);
        // Later waves arrive during an attack phase, which opens the next turn itself.
        if (isFirstTurnOpened)
            yield break;
        // A first wave without enemies leaves this false, so the next wave that has some opens the
        // turn instead.
        isFirstTurnOpened = enemies.Count > 0;
        if (isFirstTurnOpened)
            SetTurnToPlayer();
        else
            CheckIfStageClear();
    }

    void CreateWave(List<MonsterData?> wave)
    {
        var places = IsPlayerBattle
            ? EnemyPlaces.GetPositionSetByFormation(RunRecord.opponentArenaTeamFormation)
            : EnemyPlaces.ForStage(wave.Count, Stage.Random);
        enemyCountThisWave = wave.Count;
        var bonus = Backend.GetTeamStatBonus(wave);
        // Entries are paired with places before the null check, so an empty entry leaves its place
        // empty and the others do not move up. Zip stops at the shorter list.
        foreach (var (entry, place) in wave.Zip(places))
        {
            if (entry is null || MonsterList.instance.GetPrefab(entry.shortCode) is not { } template)
                continue;
            // The bonus is written into the record itself, and before CreateEnemy, because
            // CloneMonsterData copies attack and hitPoint from there.
            entry.attack = BattleMath.WithTeamBonus(entry.attack, bonus);
            entry.hitPoint = BattleMath.WithTeamBonus(entry.hitPoint, bonus);
            var scale = IsPlayerBattle ? 0.6f : entry.tag == "boss" ? 1 : EnemyPlaces.ScaleFor(wave.Count);
            CreateEnemy(entry, template.Create(ModelSize * scale), EnemyPlaces.ToStage(place));
        }
    }

    void CreateEnemy(MonsterData entry, Model model, Vector2 feet)
    {
        model.Pivot = MonsterRig.Feet;
        // Below the bars and icons, and the nearer the later.
        var body = new Node { Tag = Enemy.Tag, Position = feet, Layer = -(int)feet.Y, Opacity = 0 }.Hidden();
        body.Add(model.With(new TestAnimation()));
        body.Attach(new MonsterController()).CloneMonsterData(entry);
        var enemy = body.Attach(new Enemy { enemyOrder = enemies.Count });
        enemies.Add(enemy);
        gameCanvas.Add(body);
        enemy.SetCurrentHp(Math.Max(0, entry.hpLeft));
    }

    void GiveHpBar(Enemy enemy)
    {
        var m = enemy.m;
        var size = IsPlayerBattle ? SlotCount : enemies.Count;
        var bar = gameCanvas.Add(size switch { 1 => EnemyHpBar.Boss(), 2 => EnemyHpBar.Miniboss(), _ => EnemyHpBar.Normal() });
        bar.Position = enemy.Node.Position - new Vector2(0, 0.3f * WorldScale.Unit);
        enemy.hpLeft = bar.Gauge;
        bar.Gauge.FillAmount = enemy.currentHp / Math.Max(1, m.hitPoint);
        bar.ShowElement(m.element);
        bar.ShowCountdown(enemy.cooldown);
        bar.InfoButton.Visible = m.enemySkillBehavior is not null;
        bar.InfoButton.Clicked = () => OpenDetail(m);
        // Copies the handler just set, so it must come after it. It opens the detail even when
        // InfoButton is hidden.
        bar.Insert(0, new Button(bar.Width, bar.Height) { Clicked = bar.InfoButton.Clicked }.At(0, bar.Drop));
        if (RunRecord.gameType is GameTypes.Tower or GameTypes.Arena)
            bar.ShowLevel(m.level);
    }

    void GiveSkill(Enemy enemy)
    {
        if (enemy.m.enemySkill is not { } record)
            return;
        var (x, y, scale) = enemies.Count switch
        {
            1 => (0.8f, 0, 0.7f),
            2 => (0.6f, -0.05f, 0.7f),
            3 => (0.4f, -0.05f, 0.6f),
            _ => (0.3f, -0.05f, 0.6f),
        };
        var icon = GetEnemySkillIcon(record.GetString("type"), scale).Scaled(scale);
        icon.Position = enemy.Node.Position + new Vector2(x, y) * WorldScale.Unit;
        enemy.skillIcon = gameCanvas.Add(icon);
        enemy.SetEnemySkill();
    }

    /// <summary>
    /// GiveSkill scales the icon afterwards. Dividing by the same scale first cancels that, so a
    /// badge keeps the side BadgeSide at 0.6 as at 0.7.
    /// </summary>
    EnemySkillIcon GetEnemySkillIcon(string? type, float scale) => IsFieldCrowded
        ? new(type, EnemyBadges.BadgeSide / scale, EnemyBadges.BadgeDrop / scale)
        : new(type);

    /// <summary>Three enemies or more, whose bars and badges keep to the narrower room of each.</summary>
    public bool IsFieldCrowded => IsPlayerBattle || enemyCountOnField >= 3;

    static void Enter(Enemy enemy)
    {
        enemy.Node.Show();
        FadeInenemy(enemy.Node, 0.9f);
        ScaleUpObject(enemy.Node, 0.3f);
    }

    static void FadeInenemy(Node body, float time) => body.FadeTo(1, time, Ease.OutCubic);

    static void ScaleUpObject(Node body, float time) => body.Scaled(0.1f).ScaleTo(1, time);

    void GiveHitbox(Enemy enemy)
    {
        var width = IsPlayerBattle || IsRaid || enemyCountThisWave == 1 ? 1.68f : 1.4f;
        // It reaches a little below the feet, where the shots are aimed.
        var height = enemy.Node.Descendants<Model>().First().Height * 0.9f;
        // A model 400 high gives a box 360 high, centred 168 above the feet, so its lower edge
        // lies 12 below them.
        enemy.Node.Attach(new Hitbox(new(width * WorldScale.Unit, height), new(0, height * 700 / 1500)));
    }
}
