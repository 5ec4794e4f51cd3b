/*
 * Compares the runtime's count of compiled methods just before and just after a first call, to
 * show that CodeWarmUp.Compile has already compiled the methods of the type it was given.
 */
using System.Runtime;
using System.Runtime.CompilerServices;
using Tobbin.Engine.Platform;

namespace Tobbin.Engine.Tests.Platform;

public class CodeWarmUpTests
{
    // Called nowhere else, so only the warm-up can have compiled it before the test calls it.
    private static class Untouched
    {
        [MethodImpl(MethodImplOptions.NoInlining)]
        public static int Sum(int count)
        {
            int sum = 0;
            for (int i = 0; i < count; i++)
                sum += i;
            return sum;
        }
    }

    [Fact]
    public void A_warmed_method_finds_its_code_ready_at_its_first_call()
    {
        CodeWarmUp.Compile(typeof(Untouched));

        // Counting this thread alone keeps methods that other threads compile meanwhile out of the
        // comparison.
        long before = JitInfo.GetCompiledMethodCount(currentThread: true);
        int sum = Untouched.Sum(4);
        long after = JitInfo.GetCompiledMethodCount(currentThread: true);

        Assert.Equal(6, sum);
        Assert.Equal(before, after);
    }
}
