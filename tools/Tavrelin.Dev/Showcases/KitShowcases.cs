/*
 * Displays the interface's building blocks without a player being arranged. Widgets gathers the
 * controls in one panel, in several states, and Scripts does the same for labels in different
 * writing systems. Present puts either of them in a scene named kit and loads it. The error entry
 * loads an empty node the same way, so that the dialog has a scene to appear over.
 */
namespace Tavrelin.Dev;

/// <summary>The widget kit and the scripts that labels must draw.</summary>
sealed class KitShowcases : IShowcases
{
    public IEnumerable<Showcase> List() =>
    [
        new("kit", game => Present(game, Widgets())),
        new("scripts", game => Present(game, Scripts())),
        new("errorDialog", game =>
        {
            Present(game, new Node());
            BackendManager.instance.OnError();
            game.Wait(0.3f);
        }),
    ];

    /// <summary>
    /// The content is already built when it arrives here, so Widgets and Scripts run before the
    /// scene is loaded.
    /// </summary>
    static void Present(Playtest game, Node content)
    {
        Stage.Scenes.Define("kit", () => new Backdrop().Holding(content));
        game.Load("kit");
    }

    static Node Widgets()
    {
        var bar = new ProgressBar(600);
        // 1720 of 2205 is about 78 percent, which leaves both the filled and the empty part of the
        // bar visible.
        bar.ShowShare(1720, 2205);
        var feature = new FeatureButton("icons/gift", "confirm");
        feature.Badge.ShowCount(3);
        var list = new ListView(700, 130);
        // Filled with nothing on purpose of layout: the well below shows a list without rows.
        list.Fill([]);
        return new Node().Stretched().Holding(new TitleBar("error_title"), new Panel(820, 1380).At(0, -60).Holding(new Column(26,
            new TabBar(740, "ok", "cancel", "confirm"),
            new Row(20, new TextButton("cancel"), new TextButton("confirm", Theme.GoldButton, icon: "icons/check")),
            new Row(20, new TextButton("ok", Theme.GreenButton, 200), new TextButton("ok", Theme.BlueButton, 200),
                new TextButton("ok", Theme.RedButton, 200) { Interactable = false }),
            new Row(20, new PriceButton("gems", "confirm") { Price = { Amount = 90 } },
                new IconButton("icons/settings"), feature),
            new Row(30, new Switch { IsOn = true }, new Switch(), new CurrencyLabel("gold") { Amount = 12500 }),
            new StarRow(56, total: 5) { Count = 3 },
            bar,
            new InputField("confirm"),
            new Panel(700, 130, Theme.Well).Holding(list),
            new Row(16, new Panel(340, 280, Theme.Card).Holding(Monster("kingarthur.3")),
                new Panel(340, 280, Theme.ActiveCard).Holding(new Shine(280), Monster("waterboxcat.2"))))));

        // The code must exist in the monster list, since a missing prefab is not handled here.
        static Model Monster(string shortCode) => MonsterList.instance.GetPrefab(shortCode)!.Create(260);
    }

    static Node Scripts()
    {
        // The samples strain different parts of text drawing: stacked Thai marks, right-to-left
        // Arabic around a left-to-right number, joined Devanagari letters, Japanese, Chinese and
        // Korean glyphs, accented Latin beside Cyrillic, and a German word with no space to break
        // at.
        string[] samples =
        [
            "ผู้พิชิตดาบศักดิ์สิทธิ์ ที่ปกป้องน้ำพุ", "اهزم 12 وحشًا لتحصل على المكافأة",
            "शक्तिशाली राक्षसों को बुलाएँ", "モンスターを進化させよう",
            "召唤强大的怪兽 · 몬스터를 소환하세요", "Їжак і Tiếng Việt, Donaudampfschifffahrt",
        ];
        var column = new Column(30);
        foreach (var sample in samples)
            column.Add(new Label(Theme.Title, 740, 130) { Text = sample });
        // Markup is switched on before the text is set, as initializers run in order, so the tags
        // are there to be read as size and colour.
        column.Add(new Label(Theme.Heading) { HasMarkup = true, Text = "<size=110><color=#ffd45e>7</color></size> COMBO" });
        return new Panel(820, 1300).Holding(column);
    }
}
