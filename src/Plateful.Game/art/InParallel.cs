using System.Runtime.ExceptionServices;

namespace Plateful.Game;

/// <summary>Maps a list on worker threads, keeping the order of the results and of the failures.</summary>
internal static class InParallel
{
    /// <summary>
    /// The results in the order of <paramref name="items"/>. If any item fails, the failure of the first failing
    /// item (in list order) is thrown as itself, as a plain loop would have thrown it.
    /// </summary>
    public static T[] Map<TItem, T>(IReadOnlyList<TItem> items, Func<TItem, T> map)
    {
        var results = new T[items.Count];
        var failures = new Exception?[items.Count];
        Parallel.For(0, items.Count, i =>
        {
            try
            {
                results[i] = map(items[i]);
            }
            catch (Exception ex)
            {
                failures[i] = ex;
            }
        });
        foreach (var failure in failures)
        {
            if (failure is not null)
            {
                ExceptionDispatchInfo.Throw(failure);
            }
        }
        return results;
    }
}
