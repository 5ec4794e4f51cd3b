/*
 * Passes the frame's summed swipes on to the item manager. With no finger on an item it clears the
 * touch flags together; otherwise it goes through the active items one by one.
 */
namespace Tobbin.Face.CharacterPage;

// Items dragged by fingers follow the summed swipe of their leading finger.
public partial class FaceSvgPageTobbinWendal
{
    private void moveTouchableItem()
    {
        if (mTouchInfos_Item.Count == 0)
            mFaceSvgItemManager.SetIsTouchAllItem(false);
        else if (mFaceSvgItemManager.IsExistActiveItem())
        {
            var activeItems = mFaceSvgItemManager.GetActiveItemList();
            for (int i = 0; i < activeItems.Count; i++)
            {
                var kind = activeItems[i].mItemKind;
                int index = activeItems[i].mItemIndex;
                // A swipe count of 0 marks the item untouched and leaves its position alone, even
                // while another item is being dragged.
                bool isSwiped = mFaceSvgItemManager.CanTouchItem(kind, index) && mNum_itemSwipe[(int)kind][index] > 0;
                mFaceSvgItemManager.SetIsTouchItem(kind, index, isSwiped);
                if (isSwiped)
                    mFaceSvgItemManager.SetItemPositionDelta(
                        kind,
                        index,
                        mSum_itemSpwipeDiff[(int)kind][index],
                        mSum_itemSpwipeSpeed[(int)kind][index]
                    );
            }
        }
        // Reported on each path, since a raw touch need not be on an item.
        mFaceSvgItemManager.SetIsTouchAny(isTouchRaw());
    }
}
