/*
 * Replaces the last step of xUnit's run, the call of the test method, and leaves discovery and
 * reporting to the stock classes. The executor wraps the cases in proxies, and a proxy answers the
 * call that runs its case with a runner from here. That runner creates a Runner, which creates an
 * Invoker for one test. The Invoker notes the context that the test class's constructor leaves
 * behind and puts it back just before the method is called.
 */
using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Palomir.Driver;

/// <summary>
/// Runs each test method on the synchronisation context that its class's constructor left, which is the frame loop's when the
/// class holds a driver. The stock runner wraps that context and afterwards waits on it, for ever, as no more frames run.
/// </summary>
public sealed class FrameLoopTestFramework(IMessageSink sink) : XunitTestFramework(sink)
{
    protected override ITestFrameworkExecutor CreateExecutor(AssemblyName assembly) =>
        new Executor(assembly, SourceInformationProvider, DiagnosticMessageSink);

    private sealed class Executor(AssemblyName assembly, ISourceInformationProvider sources, IMessageSink sink)
        : XunitTestFrameworkExecutor(assembly, sources, sink)
    {
        /// <summary>
        /// Wraps the cases only when they are about to run, so discovery deals with the plain ones.
        /// </summary>
        protected override void RunTestCases(
            IEnumerable<IXunitTestCase> cases, IMessageSink results, ITestFrameworkExecutionOptions options) =>
            base.RunTestCases(cases.Select(CaseProxy.Around).ToList(), results, options);
    }

    /// <summary>A test case in everything but how it is run.</summary>
    private class CaseProxy : DispatchProxy
    {
        /// <summary>
        /// DispatchProxy creates the instance without arguments, so Around fills this in before it
        /// hands the proxy out.
        /// </summary>
        private IXunitTestCase _case = null!;

        public static IXunitTestCase Around(IXunitTestCase testCase)
        {
            // Such a case has no test to run: its own run reports the error found at discovery. A
            // runner from here would call the method instead, so it stays unwrapped.
            if (testCase is ExecutionErrorTestCase)
                return testCase;

            var proxy = Create<IXunitTestCase, CaseProxy>();
            ((CaseProxy)proxy)._case = testCase;
            return proxy;
        }

        protected override object? Invoke(MethodInfo? method, object?[]? args)
        {
            // Recognises the run call by its five arguments, in this order and of these types.
            // Other calls, such as reading the display name, go to the real case.
            if (args is not [IMessageSink sink, IMessageBus bus, object[] fixtures,
                ExceptionAggregator errors, CancellationTokenSource stop])
                return method!.Invoke(_case, args);

            // A theory case still has to find its data rows during the run. Rows already listed at
            // discovery arrive as ordinary cases with their arguments, and take the second branch.
            return _case is XunitTheoryTestCase
                ? new TheoryRunner(_case, fixtures, sink, bus, errors, stop).RunAsync()
                : new CaseRunner(_case, fixtures, bus, errors, stop).RunAsync();
        }
    }

    private sealed class CaseRunner(
        IXunitTestCase test, object[] fixtures, IMessageBus bus, ExceptionAggregator errors, CancellationTokenSource stop)
        : XunitTestCaseRunner(test, test.DisplayName, test.SkipReason, fixtures, test.TestMethodArguments, bus, errors, stop)
    {
        protected override XunitTestRunner CreateTestRunner(
            ITest test, IMessageBus bus, Type type, object[] fixtures, MethodInfo method, object[] arguments, string skip,
            IReadOnlyList<BeforeAfterTestAttribute> hooks, ExceptionAggregator errors, CancellationTokenSource stop) =>
            new Runner(test, bus, type, fixtures, method, arguments, skip, hooks, errors, stop);
    }

    private sealed class TheoryRunner(
        IXunitTestCase test, object[] fixtures, IMessageSink sink, IMessageBus bus, ExceptionAggregator errors,
        CancellationTokenSource stop)
        : XunitTheoryTestCaseRunner(test, test.DisplayName, test.SkipReason, fixtures, sink, bus, errors, stop)
    {
        /// <summary>
        /// The base runner calls this for each data row with that row's arguments, so each row gets
        /// its own Runner and Invoker.
        /// </summary>
        protected override XunitTestRunner CreateTestRunner(
            ITest test, IMessageBus bus, Type type, object[] fixtures, MethodInfo method, object[] arguments, string skip,
            IReadOnlyList<BeforeAfterTestAttribute> hooks, ExceptionAggregator errors, CancellationTokenSource stop) =>
            new Runner(test, bus, type, fixtures, method, arguments, skip, hooks, errors, stop);
    }

    /// <summary>
    /// Gives the base its own aggregator, begun with the errors so far, so that one row's failure
    /// is not counted against the next.
    /// </summary>
    private sealed class Runner(
        ITest test, IMessageBus bus, Type type, object[] fixtures, MethodInfo method, object[] arguments, string skip,
        IReadOnlyList<BeforeAfterTestAttribute> hooks, ExceptionAggregator errors, CancellationTokenSource stop)
        : XunitTestRunner(test, bus, type, fixtures, method, arguments, skip, hooks, new ExceptionAggregator(errors), stop)
    {
        protected override Task<decimal> InvokeTestMethodAsync(ExceptionAggregator errors) => new Invoker(
            Test, MessageBus, TestClass, ConstructorArguments, TestMethod, TestMethodArguments, BeforeAfterAttributes, errors,
            CancellationTokenSource).RunAsync();
    }

    private sealed class Invoker(
        ITest test, IMessageBus bus, Type type, object[] fixtures, MethodInfo method, object[] arguments,
        IReadOnlyList<BeforeAfterTestAttribute> hooks, ExceptionAggregator errors, CancellationTokenSource stop)
        : XunitTestInvoker(test, bus, type, fixtures, method, arguments, hooks, errors, stop)
    {
        /// <summary>
        /// Stays null if the constructor left the context alone; the test then runs as under the
        /// stock invoker.
        /// </summary>
        private SynchronizationContext? _fixtureContext;

        protected override object CreateTestClass()
        {
            var before = SynchronizationContext.Current;
            var instance = base.CreateTestClass();
            // A class that creates its driver in a field or constructor changes the context here.
            // SandboxSignInTests creates its driver inside each method, so nothing is noted for
            // it.
            if (SynchronizationContext.Current != before)
                _fixtureContext = SynchronizationContext.Current;
            return instance;
        }

        protected override object CallTestMethod(object instance)
        {
            // The base installs its own context between the constructor and this call, so
            // restoring any earlier would be undone. From here on, the method's awaits resume on
            // the fixture's context.
            if (_fixtureContext != null)
                SynchronizationContext.SetSynchronizationContext(_fixtureContext);
            return base.CallTestMethod(instance);
        }
    }
}
