using System.Numerics;
using Tobbin.Face.Items;
using Tobbin.Face.Model;
using ItemKind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;

namespace Tobbin.Face.CharacterPage;

// The rain after a big face's sneeze: coins, shells or both, one at a time from above the screen at short
// random gaps; one sneeze in ten brings the mushroom instead.
public partial class FaceSvgPageCharacterBase
{
    /// <summary>What a rain after a big face's sneeze is made of.</summary>
    public enum SneezeFallingType
    {
        AllCoin = 0,
        AllShell = 1,
        Mix = 2,
    }

    private const int cSneezeFallingOrMushroomBagSize = 10; // one draw in ten brings the mushroom
    private const float cSneezeFallingStartHeightShare = 1.1f; // of half the screen's height
    private const float cSneezeFallingStartSpeedMax = 15f; // units per 1/60 s
    private const float cSneezeFallingGapMin = 0.01f; // seconds between two objects of a rain
    private const float cSneezeFallingGapMax = 0.05f;
    private const float cFullTurn = 360f; // degrees

    // The rain: rain or mushroom, what it is made of, where each object starts, its spin and its count.
    private BoxRandom? mSneezeFallingOrMushroomRandom;
    private int[] mSneezeFallingTypeLotteryTable = { 7, 2, 0 }; // weights of AllCoin, AllShell, Mix
    internal MultipleBoxRandom? mSneezeFallingTypeRandom;
    internal SneezeFallingType mSneezeFallingType = SneezeFallingType.AllCoin;
    private BoxRandom? mSneezeFallingObjectTypeRandom; // coin or shell in a mixed rain, made on first use
    private BoxRandom? mSneezeFallingObjectCreateAreaRandom; // left, right, centre
    private float mSneezeFalliingObjectAngleZSpeedMax = 2f; // degrees per 1/60 s
    private int mSneezeFallingObjectCountMax = 10;
    private int mSneezeFallingObjectCount;
    private float mElapsedTime_SneezeFalling = 1000f; // seconds
    private float mSneezeFallingObjectNextCreateTime = 1000f; // seconds on the rain's clock

    private void buildSneezeFallingBags()
    {
        mSneezeFallingOrMushroomRandom = new BoxRandom(cSneezeFallingOrMushroomBagSize);
        mSneezeFallingTypeRandom = new MultipleBoxRandom(mSneezeFallingTypeLotteryTable, true);
        mSneezeFallingObjectCreateAreaRandom = new BoxRandom(3);
    }

    // 0 brings the mushroom, anything else the rain.
    private int nextSneezeFallingOrMushroom() =>
        (mSneezeFallingOrMushroomRandom ??= new BoxRandom(cSneezeFallingOrMushroomBagSize)).Get();

    /// <summary>Whether starting this event keeps the sneeze: the rain, and the mushroom a sneeze reserved.</summary>
    private bool isSneezeFallingStart(EventType type, ItemKind item) =>
        type switch
        {
            EventType.cSneezeFalling => true,
            EventType.cReserveEvent => mReserveEventType == EventType.cSneezeFalling
                || (
                    mIsReserveSneezeFalling
                    && mReserveEventType == EventType.cItem
                    && mReserveItemKind == ItemKind.cMushroom
                ),
            EventType.cItem => mIsReserveSneezeFalling && item == ItemKind.cMushroom,
            _ => false,
        };

    /// <summary>The start of a rain.</summary>
    private void postStartEventSneezeFalling()
    {
        mSneezeFallingObjectCount = 0;
        mElapsedTime_SneezeFalling = 0f;
        mSneezeFallingObjectNextCreateTime = 0f;
        mSneezeFallingTypeRandom ??= new MultipleBoxRandom(mSneezeFallingTypeLotteryTable, true);
        mSneezeFallingType = (SneezeFallingType)mSneezeFallingTypeRandom.Get();
    }

    /// <summary>One object at a time falls from the top, at short random gaps, until the rain is over.</summary>
    private void stepEventSneezeFalling()
    {
        if (!isExecuting(EventType.cSneezeFalling, ItemKind.cNum))
            return;
        mElapsedTime_SneezeFalling += mDeltaTime;
        if (mElapsedTime_SneezeFalling < mSneezeFallingObjectNextCreateTime)
            return;
        createSneezeFallingObject();
        mSneezeFallingObjectCount++;
        if (mSneezeFallingObjectCount >= mSneezeFallingObjectCountMax)
        {
            clearEvent(EventType.cSneezeFalling, ItemKind.cNum);
            startEventWaitTime();
            return;
        }
        mSneezeFallingObjectNextCreateTime =
            mElapsedTime_SneezeFalling + mLocalRandom.GetF32Range(cSneezeFallingGapMin, cSneezeFallingGapMax);
    }

    private void createSneezeFallingObject()
    {
        var objectType = mSneezeFallingType switch
        {
            SneezeFallingType.AllCoin => FaceSvgItemSneezeFalling.FallingObjectType.Coin,
            SneezeFallingType.AllShell => FaceSvgItemSneezeFalling.FallingObjectType.Shell,
            _ => (FaceSvgItemSneezeFalling.FallingObjectType)
                (mSneezeFallingObjectTypeRandom ??= new BoxRandom(2)).Get(),
        };
        float quarter = mScreenRectCache.X * 0.25f;
        float x0 = (mSneezeFallingObjectCreateAreaRandom ??= new BoxRandom(3)).Get() switch
        {
            0 => -quarter,
            1 => quarter,
            _ => 0f,
        };
        float x = x0 + quarter * mLocalRandom.GetF32Range(-1f, 1f);
        float y = mScreenRectCache.Y * 0.5f * cSneezeFallingStartHeightShare;
        float speed = mLocalRandom.GetF32Range(0f, cSneezeFallingStartSpeedMax);
        float angle = 0f;
        float spin = 0f;
        if (objectType == FaceSvgItemSneezeFalling.FallingObjectType.Shell)
        {
            angle = mLocalRandom.GetF32Range(0f, cFullTurn);
            spin = mSneezeFalliingObjectAngleZSpeedMax * mLocalRandom.GetF32Range(-1f, 1f);
        }
        itemManager.CreateItemSneezeFalling(new Vector2(x, y), objectType, spin, angle, speed);
    }

    // "Falling": a big face with both slots empty; its sneeze brings the rain.
    private bool isSneezeFallingCondition() =>
        mCurrentEventType == EventType.cNum && mSubEventType == EventType.cNum && isBigScale;
}
