using Brickfall.Engine;
using Brickfall.Game.Services;

namespace Brickfall.Game.Popups;

/// <summary>The register of a scene's gold displays, and the dimming of the notch highlights while covering popups are open.</summary>
public sealed class GoldDisplays
{
    /// <summary>The gold displays to refresh.</summary>
    public readonly List<UserGold> golds = new();

    /// <summary>Highlights dimmed while popups are open.</summary>
    public readonly List<NotchHighlight> notchHighlights = new();

    /// <summary>Open popups that asked for the highlight to be dimmed.</summary>
    public int notchCount;

    /// <summary>Registers a gold display (once).</summary>
    public void GoldAdd(UserGold gold)
    {
        if (!golds.Contains(gold)) golds.Add(gold);
    }

    /// <summary>Stops a display's counting and removes it from the register; nothing when it is not registered.</summary>
    public void GoldRemove(UserGold gold)
    {
        if (!golds.Contains(gold)) return;
        if (gold.IsAlive()) gold.StopAllCoroutines();
        golds.Remove(gold);
    }

    /// <summary>Every registered display that still exists counts to the stored gold, in list order.</summary>
    public void GoldRefresh()
    {
        foreach (var display in golds.ToList())
            if (display.IsAlive()) display.Goldsynchronization();
    }

    /// <summary>Every registered display shows the stored gold at once.</summary>
    public void GoldFix()
    {
        foreach (var display in golds.ToList())
            if (display.IsAlive()) display.GoldFixed();
    }

    /// <summary>Among the other registered displays, the active one highest on screen (earlier on a tie); else <paramref name="gold"/>.</summary>
    public UserGold GetGold(UserGold gold)
    {
        UserGold? best = null;
        foreach (var display in golds)
        {
            if (display == gold || !display.IsAlive() || !display.GameObject.ActiveInHierarchy) continue;
            if (best is null || display.Transform.Position.Y > best.Transform.Position.Y) best = display;
        }
        return best ?? gold;
    }

    /// <summary>A covering popup opened (true) or closed (false); the highlights dim while any is open.</summary>
    public void SetNotchHighlight(bool value)
    {
        notchCount = value ? notchCount + 1 : Math.Max(notchCount - 1, 0);
        var active = notchCount > 0;
        foreach (var highlight in notchHighlights)
            if (highlight.IsAlive()) highlight.isPopupActive = active;
    }
}
