namespace PaperFins.Game.Sketch;

/// <summary>
/// Sketch-studio mailboxes. Controls write a raw signal into <see cref="eInput"/>; it is translated into
/// one pending command of <see cref="tCommand"/>, which the owning behaviour reads and clears.
/// Lives for the whole run, so the chosen tool and colour survive leaving the studio.
/// </summary>
public sealed class G_Signal_Sketch
{
    internal static G_Signal_Sketch? me;

    public static G_Signal_Sketch Instance => me ??= new G_Signal_Sketch();

    public enum SIGNAL_UI
    {
        NONE = 0,
        PAPER = 1,
        PAPER_PAGE_NEXT = 2,
        PAPER_PAGE_PREV = 3,
        BT_BACK = 4,
        FISH_SELECT = 5,
        PAPER_BUY_COIN = 6,
        PAPER_BUY_GEM = 7,
        FISH_BUY_COIN = 8,
        FISH_BUY_GEM = 9,
        FISH_EDIT = 10,
        BT_EDIT = 11,
        BT_DEL = 12,
        FISH_BUY_OK = 13,
        FISH_TYPE = 14,
        FISH_BUY_GEM_LOCK = 15,
    }

    public enum TOOLS
    {
        CRAYON = 0,
        PAINT = 1,
        STAMP = 2,
        PEN = 3,

        /// <summary>Puts back the uncoloured paper inside the shape.</summary>
        ERASER = 4,

        /// <summary>Takes the colour under the pointer as an own colour, then goes back to the tool it picks for.</summary>
        PICKER = 5,
    }

    /// <summary>Drawing colour; while the stamp tool is active the same field carries the stamp number 1..14.</summary>
    public enum TOOL_COLOR
    {
        RAINBOW = 0,
        RED = 1,
        ORANGE = 2,
        YELLOW = 3,
        GREEN = 4,
        BLUE = 5,
        PURPLE = 6,
        BROWN = 7,
        WHITE = 8,
        GRAY = 9,
        BLACK = 10,
        SILVER = 11,
        GOLD = 12,
        TEMP_01 = 13,
        TEMP_02 = 14,
    }

    /// <summary>State of one paper slot.</summary>
    public enum SELECT_PAPER_STATE
    {
        LOCK = 0,
        EMPTY = 1,
        FISH = 2,
    }

    /// <summary>One pending command per kind; -1 and false mean nothing pending.</summary>
    public class UI_COMMAND
    {
        public int nClickPaper = -1;
        public bool bBtBack = false;
        public bool bPaperPageNext = false;
        public bool bPaperPagePrev = false;
        public int nFishSelect = -1;
        public bool bPaperBuy_Coin = false;
        public bool bPaperBuy_Gem = false;
        public bool bFishBuy_Coin = false;
        public bool bFishBuy_Gem = false;
        public bool bFishLockBuy_Gem = false;
        public bool bFishEdit = false;

        /// <summary>List position of the fish <see cref="bFishEdit"/> asks to draw, taken with the signal.</summary>
        public int nFishEditIdx = -1;
        public bool bBtEdit = false;
        public bool bBtDel = false;
        public bool bFishBuyOk = false;
        public int nFishType = -1;

        /// <summary>The "My shape" tab was pressed (set by the tab itself: it is no fish type).</summary>
        public bool bFishOwnShape = false;

        /// <summary>"Edit shape" was pressed beside a drawn sheet (set by the button itself).</summary>
        public bool bBtEditShape = false;

        /// <summary>The fish <see cref="bFishEdit"/> asks for opens on its outline (shape mode) rather than its colouring.</summary>
        public bool bFishEditShape = false;
    }

    public TOOLS eSelectTool = TOOLS.CRAYON;
    public TOOL_COLOR eSelColor = TOOL_COLOR.RAINBOW;

    /// <summary>Tool button pressed: 0..5 a tool, 10000 the finish-drawing button, -1 nothing pending.</summary>
    public int nClickTool = -1;

    public SIGNAL_UI eInput = SIGNAL_UI.NONE;

    /// <summary>Argument of <see cref="eInput"/>.</summary>
    public int nInputSub = 0;

    public UI_COMMAND tCommand = new();
}
