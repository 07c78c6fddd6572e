/*
 * Checks promises from the outside: the first Resolve or Reject settles a deferred for good, and a
 * chain made with Then takes its outcome from the promise its step returns.
 */
using Drovan.Engine.Promises;

namespace Drovan.Tests.Engine;

public sealed class PromiseTests
{
    [Fact]
    public void A_promise_settles_once_and_tells_early_and_late_handlers_alike()
    {
        var heard = new List<string>();
        var deferred = new Deferred<int>();
        deferred.Promise.Done(value => heard.Add($"early {value}")).Fail(() => heard.Add("failed")).Progress(_ => heard.Add("progress"));

        // The one report made while still pending; the calls after Resolve(1) must leave no trace
        // in the list.
        deferred.Notify(0.5f);
        deferred.Resolve(1);
        deferred.Resolve(2);
        deferred.Reject();
        deferred.Notify(1);
        deferred.Promise.Done(value => heard.Add($"late {value}"));

        Assert.Equal(["progress", "early 1", "late 1"], heard);
    }

    [Fact]
    public void A_chain_fails_with_the_reason_of_the_step_that_failed()
    {
        var (first, second) = (new Deferred<int>(), new Deferred<string>());
        var reason = "";
        var chain = first.Promise.Then(_ => second.Promise).Fail(why => reason = why);

        first.Resolve(1);
        // The first step has succeeded, yet the chain waits for the second promise.
        Assert.Equal(PromiseState.Pending, chain.State);

        second.Reject("no coins");
        Assert.Equal("no coins", reason);
    }
}
