namespace Quibra.game;

/// <summary>Finds, on a worker thread, a pair that can still be joined. The board must not change meanwhile.</summary>
public static class UpdateAvailablePairs
{
    private static readonly Lock s_Publishing = new();
    private static int s_NewestSearch;
    private static volatile cell?[] s_BestPairs = new cell?[2];
    private static volatile bool s_Complete;

    /// <summary>The board that the next search looks at.</summary>
    public static PlacesModel? PlacesM { get; set; }

    /// <summary>1 when the search found a pair, otherwise 0.</summary>
    public static int SuccessCount => s_BestPairs[0] is null ? 0 : 1;

    /// <summary>The two tiles found, or two empty entries.</summary>
    public static IReadOnlyList<cell?> BestPairs => s_BestPairs;

    /// <summary>Whether the newest search has ended and its results are in place.</summary>
    public static bool Complete => s_Complete;

    /// <summary>Starts a search; one that is still running will be ignored.</summary>
    public static void Update()
    {
        PlacesModel? model = PlacesM;
        int search;
        lock (s_Publishing)
        {
            search = ++s_NewestSearch;
            s_Complete = false;
            s_BestPairs = new cell?[2];
        }
        Application.StartWorker(() => updateAvailablePairs(model, search));
    }

    private static void updateAvailablePairs(PlacesModel? model, int search)
    {
        cell?[]? pair = null;
        try
        {
            pair = FirstPair(model ?? throw new InvalidOperationException("The pair search was given no board."));
        }
        finally
        {
            // Also after a failure, which the worker logs: the board waits for completion without a time limit.
            lock (s_Publishing)
            {
                if (search == s_NewestSearch)
                {
                    s_BestPairs = pair ?? s_BestPairs;
                    s_Complete = true;
                }
            }
        }
    }

    private static cell?[]? FirstPair(PlacesModel model)
    {
        foreach (List<cell> group in model.GetPairList())
        {
            for (int i = 0; i < group.Count - 1; i++)
            {
                for (int j = i + 1; j < group.Count; j++)
                {
                    if (CellPairPosChecker.CheckPair(group[i], group[j], model).Success)
                        return [group[i], group[j]];
                }
            }
        }
        return null;
    }
}
