using System.Runtime.CompilerServices;

namespace Tavrelin.Game.Shell;

/// <summary>One screen of the menu. The panel always exists; its content is built when first shown or asked for.</summary>
public sealed class ScreenPanel : Node
{
    Node? content;

    public ScreenPanel([CallerMemberName] string name = "") : base(Stage.Width, Stage.Height)
    {
        Name = name;
        Visible = false;
        BlocksPointer = true;
    }

    /// <summary>The screen's controller or view, built now if need be.</summary>
    public new T Get<T>() where T : class
    {
        Build();
        return Find<T>() ?? throw new InvalidOperationException($"The screen \"{Name}\" has no {typeof(T).Name}.");
    }

    /// <summary>The screen's controller or view if it has been built: for refreshing what may never be looked at.</summary>
    public T? Find<T>() where T : class => content?.Get<T>();

    public bool IsAnyOf(params ReadOnlySpan<ScreenPanel> screens) => screens.Contains(this);

    protected override void OnShown()
    {
        BringToFront();
        Build();
    }

    void Build()
    {
        if (content is not null)
            return;
        content = MenuScreenAttribute.Build(this);
        if (content is not null)
            Add(content);
    }
}
