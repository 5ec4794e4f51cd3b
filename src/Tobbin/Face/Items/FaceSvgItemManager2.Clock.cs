using System;

namespace Tobbin.Face.Items;

// The bedtime clock's operations. The clock is never brought on in the toy; these reach it while it is active.
public sealed partial class FaceSvgItemManager2
{
    private FaceSvgItemClock? clockWhileActive => slot0WhileActive<FaceSvgItemClock>(ItemKind.cClock);

    public void SetCancelClock()
    {
        if (clockWhileActive is { } clock)
            clock.mIsCancel = true;
    }

    public void SetForceExitClock() => clockWhileActive?.SetForceExit();

    public void SetInTriggerClock() => clockWhileActive?.SetInTrigger();

    public void SetIn01TriggerClock() => clockWhileActive?.SetIn01Trigger();

    public void SetOutTriggerClock() => clockWhileActive?.SetOutTrigger();

    public void SetClockDateTime(DateTime dateTime) => slot0<FaceSvgItemClock>(ItemKind.cClock)?.SetDateTime(dateTime);

    public void SetClockFocusTime(float time) => slot0<FaceSvgItemClock>(ItemKind.cClock)?.SetFocusTime(time);
}
