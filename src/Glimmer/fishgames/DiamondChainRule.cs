using Glimmer.Platform;

namespace Glimmer.FishGames;

/// <summary>
/// The 13-slot diamond chain. A jewel goes into slot (position − 1) while the position is 1 to 13. The
/// diamond that finds the chain full (the position would become 14) starts a new chain: every slot is
/// emptied, the position becomes 1 and that diamond's jewel shows in the first slot. So a child always
/// sees the newest jewel land, left to right, and the chain is never written outside its 13 slots. Level
/// steps empty the slots on their own (every 13 diamonds but 91) and leave the position as it is.
/// </summary>
public static class DiamondChainRule
{
    public const int Slots = 13;

    /// <summary>Starts a new chain when the position has run past the last slot.</summary>
    public static void StartNewChainWhenFull(MainController c)
    {
        if (c.Temp_Collected_Diamonds <= Slots) return;
        Empty(c.DiamondChain, c.DummyJewelTex);
        c.Temp_Collected_Diamonds = 1;
    }

    /// <summary>Shows the empty-slot picture in all 13 slots.</summary>
    public static void Empty(Image[] chain, Sprite? empty)
    {
        for (int i = 0; i < Slots; i++) chain[i].Sprite = empty;
    }
}
