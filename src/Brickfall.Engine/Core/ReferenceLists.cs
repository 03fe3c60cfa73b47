namespace Brickfall.Engine.Core;

/// <summary>List removal by identity, searched from the end (what goes is usually what came last), without an equality call per element.</summary>
internal static class ReferenceLists
{
    /// <summary>Removes the last entry that is <paramref name="item"/> itself; false when there is none.</summary>
    public static bool RemoveSame<T>(this List<T> list, T item) where T : class
    {
        for (var i = list.Count - 1; i >= 0; i--)
            if (ReferenceEquals(list[i], item))
            {
                list.RemoveAt(i);
                return true;
            }
        return false;
    }
}
