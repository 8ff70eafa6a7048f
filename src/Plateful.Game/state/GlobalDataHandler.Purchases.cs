namespace Plateful.Game.State;

// The purchases whose grant the game state holds, so a purchase the store delivers again (its confirmation was cut
// off) is granted once: the transaction id goes into the same save as the coins or gems it paid.
public partial class GlobalDataHandler
{
    /// <summary>The game-state entry listing the transaction ids of the purchases granted (newest last).</summary>
    public const string GrantedPurchasesKey = "GrantedPurchases";

    /// <summary>How many transaction ids are kept; a store delivers again only its few unconfirmed purchases.</summary>
    public const int GrantedPurchasesKept = 500;

    /// <summary>
    /// True once the player's game state has loaded and a new player has been seeded: a grant made earlier would be
    /// overwritten by the new player's starting gold and gems.
    /// </summary>
    public bool IsReadyForGrants => _stateLoaded && _loadFinished && Prefs.HasKey(InitGameKey);

    /// <summary>True when the purchase of this transaction has already been granted into the game state.</summary>
    public bool HasGrantedPurchase(string transactionId)
    {
        if (!gameStateTable.TryGetValue(GrantedPurchasesKey, out var value) || value is not List<object> list)
            return false;
        foreach (var id in list)
        {
            if (id is string s && s == transactionId)
                return true;
        }
        return false;
    }

    /// <summary>Records that the purchase of this transaction is granted; it reaches the file with the grant.</summary>
    public void MarkPurchaseGranted(string transactionId)
    {
        if (!gameStateTable.TryGetValue(GrantedPurchasesKey, out var value) || value is not List<object> list)
        {
            list = new List<object>();
            gameStateTable[GrantedPurchasesKey] = list;
        }
        list.Add(transactionId);
        if (list.Count > GrantedPurchasesKept)
            list.RemoveRange(0, list.Count - GrantedPurchasesKept);
    }
}
