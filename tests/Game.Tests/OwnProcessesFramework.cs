using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

[assembly: TestFramework("Swarmbreaker.Game.Tests.OwnProcessesFramework", "Swarmbreaker.Game.Tests")]

namespace Swarmbreaker.Game.Tests;

/// <summary>Tests whose work runs in processes of their own and touches nothing class-wide in the test process.</summary>
[CollectionDefinition(Name)]
public sealed class OwnProcessesCollection
{
    public const string Name = "own processes";
}

/// <summary>
/// xUnit's own runner, except that the <see cref="OwnProcessesCollection"/> starts at once and runs beside every
/// other collection, so the level flights keep the cores busy from the start. The other collections start largest
/// first.
/// </summary>
public sealed class OwnProcessesFramework : XunitTestFramework
{
    public OwnProcessesFramework(IMessageSink messageSink)
        : base(messageSink)
    {
    }

    protected override ITestFrameworkExecutor CreateExecutor(AssemblyName assemblyName) =>
        new Executor(assemblyName, SourceInformationProvider, DiagnosticMessageSink);

    private sealed class Executor : XunitTestFrameworkExecutor
    {
        public Executor(AssemblyName assemblyName, ISourceInformationProvider sourceInformationProvider, IMessageSink diagnosticMessageSink)
            : base(assemblyName, sourceInformationProvider, diagnosticMessageSink)
        {
        }

        protected override async void RunTestCases(IEnumerable<IXunitTestCase> testCases, IMessageSink executionMessageSink, ITestFrameworkExecutionOptions executionOptions)
        {
            using var runner = new Runner(TestAssembly, testCases, DiagnosticMessageSink, executionMessageSink, executionOptions);
            await runner.RunAsync();
        }
    }

    private sealed class Runner : XunitTestAssemblyRunner
    {
        public Runner(ITestAssembly testAssembly, IEnumerable<IXunitTestCase> testCases, IMessageSink diagnosticMessageSink,
            IMessageSink executionMessageSink, ITestFrameworkExecutionOptions executionOptions)
            : base(testAssembly, testCases, diagnosticMessageSink, executionMessageSink, executionOptions)
        {
        }

        protected override async Task<RunSummary> RunTestCollectionsAsync(IMessageBus messageBus, CancellationTokenSource cancellationTokenSource)
        {
            var aside = new List<IXunitTestCase>();
            var rest = new List<IXunitTestCase>();
            foreach (var testCase in TestCases) (IsOwnProcesses(testCase.TestMethod.TestClass.TestCollection) ? aside : rest).Add(testCase);
            if (aside.Count == 0 || ExecutionOptions.DisableParallelizationOrDefault()) return await base.RunTestCollectionsAsync(messageBus, cancellationTokenSource);

            var collection = aside[0].TestMethod.TestClass.TestCollection;
            var early = Task.Run(() => RunTestCollectionAsync(messageBus, collection, aside, cancellationTokenSource));
            TestCases = rest;
            var summary = await base.RunTestCollectionsAsync(messageBus, cancellationTokenSource);
            summary.Aggregate(await early);
            return summary;
        }

        // Classes run side by side, each one test at a time: the big ones start first so that none is left running
        // alone at the end. The number of cases stands in for a class's time.
        protected override async Task AfterTestAssemblyStartingAsync()
        {
            await base.AfterTestAssemblyStartingAsync();
            TestCollectionOrderer = new LargestFirst(TestCollectionOrderer, TestCases);
        }

        private static bool IsOwnProcesses(ITestCollection collection) => collection.DisplayName == OwnProcessesCollection.Name;
    }

    private sealed class LargestFirst : ITestCollectionOrderer
    {
        private readonly ITestCollectionOrderer inner;
        private readonly Dictionary<Guid, int> counts = new();

        public LargestFirst(ITestCollectionOrderer inner, IEnumerable<IXunitTestCase> testCases)
        {
            this.inner = inner;
            foreach (var testCase in testCases)
            {
                var id = testCase.TestMethod.TestClass.TestCollection.UniqueID;
                counts[id] = counts.GetValueOrDefault(id) + 1;
            }
        }

        public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> testCollections) =>
            inner.OrderTestCollections(testCollections).OrderByDescending(c => counts.GetValueOrDefault(c.UniqueID));
    }
}
